/*
 * Subclasses add or remove cells through SegmentPositions, which edits the segment in place and
 * returns the cells that really changed, so that an undo can be limited to those.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>A region of cells into or out of the segment with the given index.</summary>
internal abstract class SegmentFillAction(int index, List<Vector2Int> positions) : Action
{
    protected int Index => index;

    protected IReadOnlyList<Vector2Int> GivenPositions => positions;

    protected List<Vector2Int> AddCells(IEnumerable<Vector2Int> cells) => Changed(SegmentPositions.Add(Model, index, cells));

    protected List<Vector2Int> RemoveCells(IEnumerable<Vector2Int> cells) => Changed(SegmentPositions.Remove(Model, index, cells));

    /// <summary>
    /// Reports a change whenever the segment exists, even if the list is empty; without a segment
    /// the editor is not told.
    /// </summary>
    private List<Vector2Int> Changed(List<Vector2Int> cells)
    {
        if (SegmentPositions.Find(Model, index) is not null)
            LevelEditor.LevelChanged();
        return cells;
    }
}
