namespace Game.Winstreak;

/// <summary>The win streak's widget in the gallery's HUD.</summary>
internal sealed class WinStreakWidgetModel(WinstreakModel model, int order)
    : UIModuleInjection(model.Config.Widget, model.Config.WidgetRoot, model.Config.Widget.AssetId, order)
{
    public WinstreakModel Model => model;
}
