using Core.Animation;

namespace Core.Fly;

/// <summary>The stage that carries a projectile to its target.</summary>
internal class LerpFlyProcessor : IFlyProcessor
{
    private readonly LerpAnimation? _animation;

    /// <summary>Unless set, the delay is multiplied by the icon's index, so that the icons leave one after another.</summary>
    private readonly bool _fixedDelay;

    private readonly RangeFloat _delay = new(0, 0);

    /// <summary>
    /// Whether the bow across the way is narrowed, for each flight, as far as keeps the projectile in the window: a bow
    /// that suits a way through the middle of the screen takes one that starts near its edge out of sight.
    /// </summary>
    private readonly bool _keepsInWindow;

    // Samples taken along the way, and the narrowing tried at each step.
    private const int PathSamples = 24;
    private const float ShareStep = 0.1f;

    public bool Active { get; init; } = true;

    public virtual async Task<IAnimationTarget> Play(
        Node instance, IAnimationTarget from, IAnimationTarget to, int index, CancellationToken cancellationToken)
    {
        using var animator = new LerpAnimator();
        animator.SetAnimation(_keepsInWindow && _animation is not null ? KeptInWindow(_animation, instance, from.Position, to.Position) : _animation);
        var delay = Draw(_delay) * (_fixedDelay ? 1 : index);
        await animator.Play(new LerpAnimatorData(instance, from, to, delay), local: false, cancellationToken);
        return to;
    }

    protected static float Draw(RangeFloat range) => Rng.Range(range.From, range.To);

    // The widest share of the bow whose way keeps the projectile in the window.
    private static LerpAnimation KeptInWindow(LerpAnimation animation, Node instance, Vector2 from, Vector2 to)
    {
        if (Camera.For(instance) is not { } camera)
            return animation;

        var (low, high) = (camera.ScreenToWorld(Vector2.Zero), camera.ScreenToWorld(new Vector2(Screen.Width, Screen.Height)));
        var window = Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
        // Half the drawing, as it swells on its way.
        var body = instance.Get<FlyItemUI>()?._view ?? instance;
        var margin = body.WorldRect.Size * 0.6f;
        window = new Rect(window.X + margin.X, window.Y + margin.Y, window.Width - 2 * margin.X, window.Height - 2 * margin.Y);
        if (!window.Contains(from) || !window.Contains(to))
            return animation;

        for (var share = 1f; share > 0; share -= ShareStep)
        {
            var narrowed = share < 1 ? animation.WithAcrossShare(share) : animation;
            if (Enumerable.Range(0, PathSamples + 1).All(step => window.Contains(narrowed.PathAt(from, to - from, (float)step / PathSamples))))
                return narrowed;
        }

        return animation.WithAcrossShare(0);
    }
}
