namespace Game.MiniGames;

/// <summary>The window that introduces an event: the player leaves it to start, or just closes it.</summary>
internal abstract class MiniGameIntroWindowModel(IMiniGameModel game, string prefab) : WindowModel(prefab)
{
    public IMiniGameModel Game => game;

    /// <summary>The player left with the start button, and expects the game to open.</summary>
    public bool StartClicked { get; set; }
}
