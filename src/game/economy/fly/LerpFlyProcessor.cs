using Core.Animation;

namespace Core.Fly;

/// <summary>The stage that carries a projectile to its target.</summary>
internal class LerpFlyProcessor : IFlyProcessor
{
    private readonly LerpAnimation? _animation;

    /// <summary>Unless set, the delay is multiplied by the icon's index, so that the icons leave one after another.</summary>
    private readonly bool _fixedDelay;

    private readonly RangeFloat _delay = new(0, 0);

    public bool Active { get; init; } = true;

    public virtual async Task<IAnimationTarget> Play(
        Node instance, IAnimationTarget from, IAnimationTarget to, int index, CancellationToken cancellationToken)
    {
        using var animator = new LerpAnimator();
        animator.SetAnimation(_animation);
        var delay = Draw(_delay) * (_fixedDelay ? 1 : index);
        await animator.Play(new LerpAnimatorData(instance, from, to, delay), local: false, cancellationToken);
        return to;
    }

    protected static float Draw(RangeFloat range) => Rng.Range(range.From, range.To);
}
