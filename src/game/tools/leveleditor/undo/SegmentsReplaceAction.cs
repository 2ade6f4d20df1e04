/*
 * Redo saves the model's segments in a list of its own before setting the new ones, and Undo sets
 * that list; the segment objects themselves are not copied.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>A whole new segment list, such as the slicer's.</summary>
internal sealed class SegmentsReplaceAction(List<LevelSegment> segments) : Action
{
    private List<LevelSegment> _prevSegments = [];

    public override void Redo()
    {
        _prevSegments = [.. Model.Segments];
        Model.SetSegments(segments);
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        Model.SetSegments(_prevSegments);
        LevelEditor.Refresh();
    }
}
