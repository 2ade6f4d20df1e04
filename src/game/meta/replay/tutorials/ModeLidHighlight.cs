using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Game.Replay;

/// <summary>The cut-out of the mode tutorials: the cells' bounding rectangle, widened by one cell on every side.</summary>
internal static class ModeLidHighlight
{
    public static void Reveal(BoardTutorialOverlay overlay, BoardView board, IReadOnlyCollection<Vector2Int> cells)
    {
        var min = board.CellToWorldPosition(cells.Aggregate(Vector2Int.Min)) - 1.5f * board.CellSize;
        var max = board.CellToWorldPosition(cells.Aggregate(Vector2Int.Max)) + 1.5f * board.CellSize;
        overlay.SetMask(max - min, (min + max) / 2);
    }
}
