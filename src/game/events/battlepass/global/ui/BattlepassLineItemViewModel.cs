namespace Game.Battlepass.Global.UI;

/// <summary>One level of the track in the main screen's list.</summary>
internal sealed class BattlepassLineItemViewModel(BattlepassGlobalModel battlepass, int index)
{
    public BattlepassGlobalModel Battlepass => battlepass;

    /// <summary>The level, from 0.</summary>
    public int Index => index;
}
