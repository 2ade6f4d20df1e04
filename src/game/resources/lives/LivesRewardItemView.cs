namespace Game.Lives;

/// <summary>Lives on the reward screen, in a warm pink light.</summary>
internal static class LivesRewardItemView
{
    public const string Address = "lives/LivesRewardItem";

    public static readonly Color Light = Color.Hex(0xff8ab0);

    [Template(Address)]
    private static Node Build() => RewardEntryView.Lit(Light);
}
