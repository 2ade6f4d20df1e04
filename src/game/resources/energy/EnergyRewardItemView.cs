namespace Game.Energy;

/// <summary>Energy on the reward screen, in a cool electric light.</summary>
internal static class EnergyRewardItemView
{
    public const string Address = "energy/EnergyRewardItem";

    public static readonly Color Light = Color.Hex(0x7fd8ff);

    [Template(Address)]
    private static Node Build() => RewardEntryView.Lit(Light);
}
