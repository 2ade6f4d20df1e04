namespace Game.Leaderboards;

/// <summary>
/// Hands the mouse wheel on to the board under the player's own row, which floats over the list rather than in it:
/// over that row, often in the middle of the board, the wheel turned nothing.
/// </summary>
internal sealed class LeaderboardRowWheel(ScrollRect board) : Component, IScrollHandler
{
    public void OnScroll(PointerEvent pointer)
    {
        if (board.IsActiveAndEnabled)
            board.OnScroll(pointer);
    }
}
