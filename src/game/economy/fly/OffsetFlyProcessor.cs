/*
 * Plays a flight that ends near its own start, at an offset drawn from two ranges, instead of at
 * the target passed in.
 */
using Core.Animation;

namespace Core.Fly;

/// <summary>The stage that scatters projectiles around their start, by world units.</summary>
internal sealed class OffsetFlyProcessor : LerpFlyProcessor
{
    private readonly RangeFloat _rangeX = new(0, 0);
    private readonly RangeFloat _rangeY = new(0, 0);

    public override Task<IAnimationTarget> Play(
        Node instance, IAnimationTarget from, IAnimationTarget to, int index, CancellationToken cancellationToken)
    {
        // Drawn once per call, outside the lambda, so the end point keeps its distance when the
        // start moves.
        var offset = new Vector2(Draw(_rangeX), Draw(_rangeY));
        return base.Play(instance, from, new AnimationTargetFunc(() => from.Position + offset), index, cancellationToken);
    }
}
