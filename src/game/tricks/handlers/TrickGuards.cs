using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

/// <summary>The checks that every trick's handler makes before it touches the board.</summary>
internal static class TrickGuards
{
    // How long a press waits for the moves under way to end: diamonds in flight, and what follows their landing, such
    // as a finished colour's celebration, take a second or two.
    private const double SettleSeconds = 5;

    /// <summary>Whether the level has ended, so that no trick may start; if so the handler's log says why it refused.</summary>
    /// <param name="tag">The handler's log tag.</param>
    /// <param name="trick">The trick's name as the log gives it.</param>
    public static bool IsGameOver(this BoardController board, string tag, string trick)
    {
        if (!board.IsActive)
            Log.Info($"{tag} Game is over, cannot activate {trick}");
        return !board.IsActive;
    }

    /// <summary>
    /// Waits for the board to come to rest, as a trick acts only on a board that is: a press made while diamonds still
    /// fly, or while a finished colour is celebrated, acts once they have landed, where it would otherwise do nothing.
    /// </summary>
    /// <returns>Whether the board is at rest and still in play.</returns>
    public static async Task<bool> UntilSettled(this BoardController board, CancellationToken token = default)
    {
        var since = Time.UnscaledElapsed;
        while (!board.IsStabilized && board.IsActive && Time.UnscaledElapsed - since < SettleSeconds)
            await Wait.NextFrame(token);
        return board.IsStabilized && board.IsActive;
    }
}
