namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Adding and taking cells of the segment with a given index, in place; no such segment, nothing happens.</summary>
internal static class SegmentPositions
{
    /// <summary>Appends the cells the segment lacks, each once, and answers those it appended.</summary>
    public static List<Vector2Int> Add(BoardConfig model, int index, IEnumerable<Vector2Int> positions)
    {
        if (Find(model, index) is not { } segment)
            return [];

        var held = segment.Positions.ToHashSet();
        var added = positions.Where(held.Add).ToList();
        segment.SetPositions([.. segment.Positions, .. added]);
        return added;
    }

    /// <summary>Takes the given cells out of the segment and answers those it actually held, in the segment's order.</summary>
    public static List<Vector2Int> Remove(BoardConfig model, int index, IEnumerable<Vector2Int> positions)
    {
        if (Find(model, index) is not { } segment)
            return [];

        var gone = positions.ToHashSet();
        var removed = segment.Positions.Where(gone.Contains).ToList();
        segment.SetPositions([.. segment.Positions.Where(position => !gone.Contains(position))]);
        return removed;
    }

    public static LevelSegment? Find(BoardConfig model, int index) => model.Segments.FirstOrDefault(segment => segment.Index == index);
}
