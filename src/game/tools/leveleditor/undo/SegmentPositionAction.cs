namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>One cell into or out of the segment with the given index.</summary>
internal abstract class SegmentPositionAction(int index, Vector2Int position) : Action
{
    protected void AddCell() => Changed(SegmentPositions.Add(Model, index, [position]));

    protected void RemoveCell() => Changed(SegmentPositions.Remove(Model, index, [position]));

    private void Changed(List<Vector2Int> _)
    {
        if (SegmentPositions.Find(Model, index) is not null)
            LevelEditor.LevelChanged();
    }
}
