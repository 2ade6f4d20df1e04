namespace Game.Winstreak;

/// <summary>The ladder of a campaign, and whether the player left it through its play button.</summary>
internal sealed class WinstreakMainScreenModel(WinstreakModel winstreakModel, string template) : WindowModel(template)
{
    public WinstreakModel WinstreakModel => winstreakModel;

    /// <summary>The player pressed Play, and the level's start was accepted.</summary>
    public bool PlayClicked { get; set; }
}
