namespace Game.Battlepass.Global.UI;

/// <summary>The season pass's widget on the gallery's shelf.</summary>
internal sealed class BattlepassWidgetModel(BattlepassGlobalModel model, int order)
    : UIModuleInjection(model.Config.Visual.Widget!.AssetId, model.Config.Visual.WidgetRoot, model.Config.Visual.Widget.AssetId, order)
{
    public BattlepassGlobalModel Model => model;
}
