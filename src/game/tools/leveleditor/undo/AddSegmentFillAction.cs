/*
 * Adds a list of cells to one segment as a single step; undo removes the same list.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class AddSegmentFillAction(int index, List<Vector2Int> positions) : SegmentFillAction(index, positions)
{
    public override void Redo() => AddCells(GivenPositions);

    public override void Undo() => RemoveCells(GivenPositions);
}
