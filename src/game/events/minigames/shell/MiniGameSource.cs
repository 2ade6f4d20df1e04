namespace Game.MiniGames;

/// <summary>What opened a mini-game's main window, as its analytics and lessons tell it.</summary>
internal static class MiniGameSource
{
    public const string Intro = "intro";
    public const string User = "user";
    public const string Auto = "auto";
}
