namespace Game.Battlepass;

[ActionPriority]
internal static class BattlepassActionPriorities
{
    /// <summary>The reward screen of what a run left unclaimed.</summary>
    public const string BattlepassResult = "BattlepassResult";

    /// <summary>The main screen, when the pass shows itself.</summary>
    public const string BattlepassDisplay = "BattlepassDisplay";
}
