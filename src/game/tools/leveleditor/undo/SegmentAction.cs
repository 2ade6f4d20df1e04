namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>A whole segment put at the end of the list or taken out of it; the segment is found by identity.</summary>
internal abstract class SegmentAction(LevelSegment segment) : Action
{
    protected void Append()
    {
        Model.SetSegments([.. Model.Segments, segment]);
        LevelEditor.Refresh();
    }

    protected void TakeOut()
    {
        var segments = Model.Segments.ToList();
        segments.Remove(segment);
        Model.SetSegments(segments);
        LevelEditor.Refresh();
    }
}
