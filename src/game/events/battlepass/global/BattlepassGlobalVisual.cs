namespace Game.Battlepass.Global;

internal sealed class BattlepassGlobalVisual : BattlepassVisual
{
    /// <summary>The level from which the widget counts as unlocked; a locked one counts the levels left.</summary>
    public int LevelsToUnlock { get; init; }
}
