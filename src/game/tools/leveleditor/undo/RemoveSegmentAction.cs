namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Takes a segment out; its undo puts it back at the end of the list.</summary>
internal sealed class RemoveSegmentAction(LevelSegment segment) : SegmentAction(segment)
{
    public override void Redo() => TakeOut();

    public override void Undo() => Append();
}
