using Core.Animation;

namespace Core.Fly;

/// <summary>
/// The stage that scatters projectiles around their start, by world units, and may carry them part of the way to where
/// they go, so that they leave their start in that direction whatever the layout.
/// </summary>
internal sealed class OffsetFlyProcessor : LerpFlyProcessor
{
    private readonly RangeFloat _rangeX = new(0, 0);
    private readonly RangeFloat _rangeY = new(0, 0);

    // The share of the way to the target across and up or down, each drawn once a projectile: more of the way across
    // than up keeps a projectile beside what stands above its start.
    private readonly RangeFloat _towardsTargetX = new(0, 0);
    private readonly RangeFloat _towardsTargetY = new(0, 0);

    public override Task<IAnimationTarget> Play(
        Node instance, IAnimationTarget from, IAnimationTarget to, int index, CancellationToken cancellationToken)
    {
        var way = to.Position - from.Position;
        var offset = new Vector2(Draw(_rangeX) + way.X * Draw(_towardsTargetX), Draw(_rangeY) + way.Y * Draw(_towardsTargetY));
        return base.Play(instance, from, new AnimationTargetFunc(() => from.Position + offset), index, cancellationToken);
    }
}
