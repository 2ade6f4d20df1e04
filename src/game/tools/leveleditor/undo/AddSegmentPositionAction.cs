/*
 * Adds one cell to the segment at the index; undo removes it again.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class AddSegmentPositionAction(int index, Vector2Int position) : SegmentPositionAction(index, position)
{
    public override void Redo() => AddCell();

    public override void Undo() => RemoveCell();
}
