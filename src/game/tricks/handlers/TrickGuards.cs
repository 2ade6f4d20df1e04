using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

/// <summary>The checks that every trick's handler makes before it touches the board.</summary>
internal static class TrickGuards
{
    /// <summary>Whether the level has ended, so that no trick may start; if so the handler's log says why it refused.</summary>
    /// <param name="tag">The handler's log tag.</param>
    /// <param name="trick">The trick's name as the log gives it.</param>
    public static bool IsGameOver(this BoardController board, string tag, string trick)
    {
        if (!board.IsActive)
            Log.Info($"{tag} Game is over, cannot activate {trick}");
        return !board.IsActive;
    }
}
