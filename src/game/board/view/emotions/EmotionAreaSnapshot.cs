/*
 * Collects the cells of one colour that connect to a starting cell, and later compares them with
 * the model to see whether they have all become complete since.
 */
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.Emotions;

/// <summary>The connected area of one colour as it was before a move, to tell afterwards whether the move completed it.</summary>
internal sealed class EmotionAreaSnapshot
{
    private readonly List<Vector2Int> _positions = [];
    private readonly bool _wasIncomplete;

    public EmotionAreaSnapshot(BoardModel model, Vector2Int start)
    {
        Segment = model.ActiveSegmentIndex;
        // A start without an active, coloured cell leaves the area empty and _wasIncomplete false,
        // so it never counts as newly completed.
        if (model.GetCell(start) is not { IsActive: true, Color: not BlockType.None and var color })
            return;

        HashSet<Vector2Int> seen = [start];
        _positions.Add(start);
        // The list is both result and work queue: it grows while the loop runs, and the set keeps
        // each cell from entering twice.
        for (var i = 0; i < _positions.Count; i++)
        {
            foreach (var direction in BoardMatrixExtensions.Directions)
            {
                if (model.GetCell(_positions[i] + direction) is { IsActive: true } cell && cell.Color == color && seen.Add(cell.Position))
                    _positions.Add(cell.Position);
            }
        }

        _wasIncomplete = model.GetCells(_positions).Any(cell => !cell.IsComplete());
    }

    public int Segment { get; }

    public IReadOnlyList<Vector2Int> Positions => _positions;

    public bool IsNewlyCompleted(BoardModel model) =>
        _wasIncomplete && model.ActiveSegmentIndex == Segment
        && _positions.TrueForAll(position => model.GetCell(position) is { IsActive: true } cell && cell.IsComplete());
}
