namespace Game.MiniGames.Digger;

internal sealed class DiggerWelcomeWindowModel(DiggerModel digger, string prefab) : WindowModel(prefab)
{
    public const string Address = "digger/DiggerWelcomeWindow";

    public DiggerModel DiggerModel => digger;

    /// <summary>The player left with the start button, and expects the dig to open.</summary>
    public bool StartClicked { get; set; }
}
