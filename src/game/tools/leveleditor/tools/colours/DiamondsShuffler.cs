using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Puts diamonds on the edited level: a whole shuffle dealt by the placement rules, every cell completed, or every
/// diamond cleared. It works on the current segment, or on every segment in turn; while the Areas brush is chosen,
/// only on the current area's cells. Each operation is one step of the history.
/// </summary>
internal sealed class DiamondsShuffler(
    LevelEditorManager levelEditor, PaintManager paintManager, IUndoManager undoManager, SegmentsController segmentsController, AreasController areasController)
{
    public bool AllowCompletedBlocks { get; set; } = true;

    /// <summary>Diamonds already on the cells in scope are taken off and dealt again; without it only empty cells fill.</summary>
    public bool AllowReplace { get; set; } = true;

    public BoardConfig Model => levelEditor.Model;

    public void CompleteBoard() => Record(CellsInScope().ToDictionary(static cell => cell.Position, static cell => cell.Color));

    public void Clear() => Record(CellsInScope().ToDictionary(static cell => cell.Position, static _ => BlockType.None));

    /// <param name="groupsCount">Groups in all, over every segment; 0 for no limit.</param>
    /// <param name="min">Below 1, every group is as large as it can be.</param>
    /// <param name="max">Below <paramref name="min"/>, no limit.</param>
    /// <param name="completedCount">Diamonds in all to put on their own colour first.</param>
    public void SwapColors(int groupsCount, int min, int max, int completedCount, Dictionary<BlockType, Dictionary<BlockType, bool>> rules)
    {
        var selection = EffectiveSelection();
        var rule = new DealRules
        {
            Placement = rules,
            GroupsCount = groupsCount,
            Min = min,
            Max = max,
            CompletedCount = completedCount,
            AllowCompletedBlocks = AllowCompletedBlocks,
        };
        var dealer = new DiamondsDealer(rule, new DiamondsFiller(Rng.Source) { RandomFill = DiamondsFiller.RandomFillChosen }, Rng.Source);
        foreach (var segment in SegmentLayouts(selection))
            dealer.Deal(segment, cell => (selection.Count == 0 || selection.Contains(cell.Position)) && (cell.BlockType == BlockType.None || AllowReplace));

        Record(dealer.Result);
    }

    private IEnumerable<BoardLayoutItem> CellsInScope()
    {
        var segment = segmentsController.CurrentSegment?.Positions.ToHashSet();
        var selection = EffectiveSelection();
        return Model.Layout.Where(cell => (segment is null || segment.Contains(cell.Position)) && (selection.Count == 0 || selection.Contains(cell.Position)));
    }

    private HashSet<Vector2Int> EffectiveSelection() => paintManager.BrushEditMode == BrushEditMode.Areas ? areasController.Selection : [];

    // The current segment alone, or every segment in order and then the cells of none; those the area misses are left.
    private IEnumerable<List<BoardLayoutItem>> SegmentLayouts(HashSet<Vector2Int> selection)
    {
        IEnumerable<IReadOnlyList<Vector2Int>> sets = segmentsController.CurrentSegment is { } current
            ? [current.Positions]
            : [.. segmentsController.Segments.Select(static segment => segment.Positions), segmentsController.DefaultSegment.Positions];
        foreach (var set in sets)
        {
            if (selection.Count > 0 && !set.Any(selection.Contains))
                continue;

            var positions = set.ToHashSet();
            yield return [.. Model.Layout.Where(cell => positions.Contains(cell.Position))];
        }
    }

    private void Record(IReadOnlyDictionary<Vector2Int, BlockType> result) => undoManager.AddAction<ReplaceBlocksAction>(result);
}
