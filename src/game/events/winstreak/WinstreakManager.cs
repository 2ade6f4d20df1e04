namespace Game.Winstreak;

/// <summary>How the rest of the game reaches the running win streak campaign, if there is one.</summary>
internal sealed class WinstreakManager : IWidgetProvider
{
    public WinstreakModel? WinstreakModel { get; set; }

    public UIModuleInjection? GetWidget() => WinstreakModel?.GetWidget();
}
