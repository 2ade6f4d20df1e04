namespace Game.Winstreak;

/// <summary>The welcome window: from the queued introduction or from the widget, and whether the player pressed Start.</summary>
internal sealed class WinstreakWelcomeWindowModel(WinstreakModel winstreakModel, bool fromQueue, string template) : WindowModel(template)
{
    public WinstreakModel WinstreakModel => winstreakModel;

    public bool FromQueue => fromQueue;

    public bool Started { get; set; }
}
