namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>One step up or down in the playing order; the segments keep their index numbers.</summary>
internal abstract class MoveSegmentAction(LevelSegment segment) : Action
{
    /// <summary>Whether the segment can move by the step (-1 up, +1 down) at all.</summary>
    public static bool CanMove(BoardConfig model, LevelSegment segment, int step)
    {
        var i = model.Segments.ToList().IndexOf(segment);
        return i >= 0 && i + step >= 0 && i + step < model.Segments.Count;
    }

    protected void Move(int step)
    {
        if (!CanMove(Model, segment, step))
            return;

        var segments = Model.Segments.ToList();
        var i = segments.IndexOf(segment);
        (segments[i], segments[i + step]) = (segments[i + step], segments[i]);
        Model.SetSegments(segments);
        LevelEditor.Refresh();
    }
}
