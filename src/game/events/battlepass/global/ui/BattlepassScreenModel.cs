namespace Game.Battlepass.UI;

/// <summary>The main screen of a pass, and what opened it.</summary>
internal sealed class BattlepassScreenModel(BattlepassModel battlepassModel, string source)
    : WindowModel(battlepassModel.Config.Visual.Main!.AssetId)
{
    public BattlepassModel BattlepassModel => battlepassModel;

    public string Source => source;
}
