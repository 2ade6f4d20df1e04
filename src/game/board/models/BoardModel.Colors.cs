namespace Game.CoreKernel.Gemlace.Models;

// Which colours are finished, and which of those have been celebrated or rewarded.
internal sealed partial class BoardModel
{
    /// <summary>Colours whose completion has been rewarded already.</summary>
    public HashSet<BlockType> ProcessedCompletedColors { get; private set; } = [];

    /// <summary>By segment index and colour: the colour is finished there and celebrates no more.</summary>
    public Dictionary<int, Dictionary<BlockType, bool>> ColorFilled { get; } = [];

    /// <summary>The colours that are finished on the whole board.</summary>
    public IEnumerable<BlockType> GetCompletedColors() => CompletedColorsOf(AllCells);

    /// <summary>The kinds of diamond lying in the segment, each with the segment's cells of that colour.</summary>
    public List<(BlockType Color, List<CellModel> Cells)> GetSegmentColors(int segmentIndex)
    {
        List<CellModel> cells = segmentIndex >= 0 && segmentIndex < _segments.Count ? [.. GetCells(_segments[segmentIndex])] : [];
        var byColor = cells.ToLookup(cell => cell.Color);
        var types = cells.Select(cell => cell.BlockType).Where(type => type != BlockType.None).Distinct();
        return [.. types.Select(type => (type, byColor[type].ToList()))];
    }

    public void InitializeProcessedCompletedColors() => ProcessedCompletedColors = [.. GetCompletedColors()];

    /// <summary>Grows the stash for each colour finished since the last call, and tells what each one added.</summary>
    public List<(BlockType Color, int Slots)> CollectCompletedColorBonuses(int slotsPerColor)
    {
        var bonuses = new List<(BlockType, int)>();
        if (slotsPerColor < 1)
            return bonuses;

        foreach (var color in GetCompletedColors())
        {
            if (ProcessedCompletedColors.Add(color))
                bonuses.Add((color, Stash.AddSlots(slotsPerColor)));
        }

        return bonuses;
    }

    private static IEnumerable<BlockType> CompletedColorsOf(IEnumerable<CellModel> cells) => cells
        .Where(cell => cell.Color != BlockType.None)
        .GroupBy(cell => cell.Color)
        .Where(group => group.All(cell => cell.IsComplete()))
        .Select(group => group.Key);

    private void RestoreCompletedColors()
    {
        for (var index = 0; index < _segments.Count; index++)
        {
            var completed = CompletedColorsOf(GetCells(_segments[index])).ToHashSet();
            ColorFilled[index] = Enum.GetValues<BlockType>().ToDictionary(type => type, completed.Contains);
        }
    }
}
