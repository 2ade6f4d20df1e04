namespace Game.Battlepass.Global;

/// <summary>Where the rest of the game finds the season pass that is running, if any.</summary>
internal sealed class BattlepassGlobalManager : IWidgetProvider
{
    public BattlepassGlobalModel? Model { get; set; }

    public bool IsFullActivated() => Model?.IsFullActivated() ?? false;

    public UIModuleInjection? GetWidget() => Model?.GetWidget();
}
