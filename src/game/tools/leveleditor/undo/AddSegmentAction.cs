/*
 * Appends the given segment; undo takes it out again, both through SegmentAction.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

internal sealed class AddSegmentAction(LevelSegment segment) : SegmentAction(segment)
{
    public override void Redo() => Append();

    public override void Undo() => TakeOut();
}
