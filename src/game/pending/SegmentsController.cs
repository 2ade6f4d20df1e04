namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Stands in for the segment tools until they are built: the level's segments are read as they are, and none is
/// ever the current one.
/// </summary>
internal sealed class SegmentsController(LevelEditorManager levelEditor)
{
    public const int DefaultSegmentIndex = int.MaxValue;

    public IReadOnlyList<LevelSegment> Segments => levelEditor.Model.Segments;

    public LevelSegment? CurrentSegment => null;

    /// <summary>Nothing changes the current segment yet.</summary>
    public event System.Action? OnStateChanged
    {
        add { }
        remove { }
    }

    /// <summary>The coloured cells that no segment holds, in layout order, as one segment.</summary>
    public LevelSegment DefaultSegment
    {
        get
        {
            var held = Segments.SelectMany(static segment => segment.Positions).ToHashSet();
            var rest = levelEditor.Model.Layout.Where(item => item.Color != BlockType.None && !held.Contains(item.Position)).Select(static item => item.Position);
            return new LevelSegment(DefaultSegmentIndex, [.. rest]);
        }
    }
}
