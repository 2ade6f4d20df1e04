namespace Game.Lives;

/// <summary>Lives on the reward screen, in a warm pink light.</summary>
internal static class LivesRewardItemView
{
    public const string Address = "lives/LivesRewardItem";

    public static readonly Color Light = Color.Hex(0xff8ab0);

    [Template(Address)]
    private static Node Build() => RewardEntryView.Line(
        RewardEntryView.StandardSize, Kit.Group(Kit.Glow(840, Light.WithAlpha(0.55f)), Kit.Rays(900, Light.WithAlpha(0.5f))));
}
