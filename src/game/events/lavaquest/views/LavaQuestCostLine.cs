namespace Game.LavaQuest;

/// <summary>One part of a level's price beside the Play button: its icon and the plain amount.</summary>
internal static class LavaQuestCostLine
{
    public const string Address = "lavaquest/CostLine";

    [Template(Address)]
    private static Node Build() => Kit.PackLine(100, Format.DigitGrouping);
}
