namespace Game.RewardBox;

/// <summary>A glowing gift that flies across the HUD.</summary>
internal sealed class RewardTrailEffect : Component
{
    public const string Address = "resources/RewardTrail";

    private const float FlyDuration = 0.75f;
    private const float WaitDuration = 0.15f;

    /// <summary>Sends a trail from a point on the screen to the middle of the HUD; nothing when the HUD has no middle.</summary>
    /// <param name="launched">Runs as the trail sets off.</param>
    public static async Task Send(Pool pool, Vector2 screenPoint, CancellationToken token, Action? launched = null)
    {
        if (AnchorManager.FindAnchor(RewardBoxManager.WIDGET_ANCHOR) is not { } anchor
            || await pool.Spawn(Address, anchor, token) is not { } trail)
            return;

        launched?.Invoke();
        await trail.Require<RewardTrailEffect>().Play(Camera.For(anchor)?.ScreenToWorld(screenPoint) ?? screenPoint, anchor.Position);
        pool.Despawn(trail);
    }

    public async Task Play(Vector2 source, Vector2 target)
    {
        for (var time = 0f; time < FlyDuration; time += Time.DeltaTime)
        {
            Node.Position = Vector2.Lerp(source, target, Ease.InOutSine.Evaluate(time / FlyDuration));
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
