using Game.CoreKernel.AnimationsGraph.Animations;
using Game.RewardBoxIncent;

namespace Game.RewardBox;

/// <summary>A glowing gift that flies across the HUD, along the path and curve its context gives.</summary>
internal sealed class RewardTrailEffect : Component
{
    public const string Address = "resources/RewardTrail";

    private const float FlyDuration = 0.75f;
    private const float WaitDuration = 0.15f;

    private (Vector2 Source, Vector2 Target, EasingFunc Easing)? _context;

    /// <summary>Sends a trail from a point on the screen to the middle of the HUD; nothing when the HUD has no middle.</summary>
    /// <param name="context">Makes the effect's context from the trail's two ends in world units.</param>
    /// <param name="launched">Runs as the trail sets off.</param>
    public static async Task Send(Pool pool, Vector2 screenPoint, Func<Vector2, Vector2, IEffectContext> context,
        CancellationToken token, Action? launched = null)
    {
        if (AnchorManager.FindAnchor(RewardBoxManager.WIDGET_ANCHOR) is not { } anchor
            || await pool.Spawn(Address, anchor, token) is not { } trail)
            return;

        launched?.Invoke();
        var effect = trail.Require<RewardTrailEffect>();
        effect.Initialize(context(Camera.For(anchor)?.ScreenToWorld(screenPoint) ?? screenPoint, anchor.Position));
        await effect.Play();
        pool.Despawn(trail);
    }

    /// <summary>Keeps a context of either reward box; any other leaves the trail with nowhere to go.</summary>
    public void Initialize(IEffectContext? context) => _context = context switch
    {
        RewardBoxEffectContext box => (box.SourcePosition, box.TargetPosition, box.Easing),
        RewardBoxIncentEffectContext incent => (incent.SourcePosition, incent.TargetPosition, incent.Easing),
        _ => null,
    };

    public async Task Play()
    {
        if (_context is not var (source, target, easing))
        {
            await Wait.Seconds(WaitDuration, DestroyToken);
            return;
        }

        for (var time = 0f; time < FlyDuration; time += Time.DeltaTime)
        {
            var progress = Math.Clamp(easing(Math.Clamp(time / FlyDuration, 0, 1)), 0, 1);
            Node.Position = Vector2.Lerp(source, target, progress);
            await Wait.NextFrame(DestroyToken);
        }

        Node.Position = target;
        await Wait.Seconds(WaitDuration, DestroyToken);
    }

    [Template(Address)]
    private static Node Build() => Kit.Group(Kit.Glow(420), Kit.Sparkles(260, 260, 30), Kit.Icon(Icons.Gift, 200))
        .SortedOn(UISortingLayer.HUDForeground)
        .Add(new RewardTrailEffect());
}
