namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// Takes a region out of a segment. The region may name free cells too, so it keeps the cells it really took and its
/// undo gives back only those.
/// </summary>
internal sealed class RemoveSegmentFillAction(int index, List<Vector2Int> positions) : SegmentFillAction(index, positions)
{
    private List<Vector2Int> _removed = [];

    public override void Redo() => _removed = RemoveCells(GivenPositions);

    public override void Undo() => AddCells(_removed);
}
