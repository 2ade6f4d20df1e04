/*
 * Takes one cell out of the indexed segment; undo appends it after the segment's other cells.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class RemoveSegmentPositionAction(int index, Vector2Int position) : SegmentPositionAction(index, position)
{
    public override void Redo() => RemoveCell();

    public override void Undo() => AddCell();
}
