namespace Game.RewardBox;

/// <summary>A glowing gift that flies across the HUD.</summary>
internal sealed class RewardTrailEffect : Component
{
    public const string Address = "resources/RewardTrail";

    private const float FlyDuration = 0.75f;
    private const float WaitDuration = 0.15f;

    public async Task Play(Vector2 source, Vector2 target)
    {
        for (var time = 0f; time < FlyDuration; time += Time.DeltaTime)
        {
            Node.Position = Vector2.Lerp(source, target, 0.5f * (1 - MathF.Cos(MathF.PI * time / FlyDuration)));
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
