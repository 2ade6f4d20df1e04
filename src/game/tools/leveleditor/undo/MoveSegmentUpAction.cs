/*
 * Swaps a segment with the one before it in the list; undo swaps it forward again.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class MoveSegmentUpAction(LevelSegment segment) : MoveSegmentAction(segment)
{
    public override void Redo() => Move(-1);

    public override void Undo() => Move(+1);
}
