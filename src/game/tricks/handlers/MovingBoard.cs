using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

/// <summary>
/// A trick that acts at once works only on a board at rest. Pressed while diamonds still fly, to the shelf or to their
/// cells, it does nothing and keeps its count, and says so: the press is no lost one, the next once they land acts.
/// </summary>
internal static class MovingBoard
{
    internal const string Text = "trick.boardmoving";

    /// <summary>Whether the board still moves; if it does, the player is told to press again once it rests.</summary>
    public static bool TurnsTrickAway(this BoardController board, NoticeController notices, string tag)
    {
        if (board.IsStabilized)
            return false;

        notices.Show(new TextNoticeModel(Text));
        Log.Info($"{tag} The board is still moving");
        return true;
    }
}
