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
        var byColor = new Dictionary<BlockType, List<CellModel>>();
        var types = new List<BlockType>();
        if (segmentIndex >= 0 && segmentIndex < _segments.Count)
        {
            foreach (var position in _segments[segmentIndex])
            {
                if (GetCell(position) is not { } cell)
                    continue;

                CellsOf(cell.Color).Add(cell);
                if (cell.BlockType != BlockType.None && !types.Contains(cell.BlockType))
                    types.Add(cell.BlockType);
            }
        }

        return types.ConvertAll(type => (type, byColor.TryGetValue(type, out var cells) ? cells : []));

        List<CellModel> CellsOf(BlockType color) =>
            byColor.TryGetValue(color, out var cells) ? cells : byColor[color] = [];
    }

    /// <summary>Whether a colour of the segment has just been finished: all its cells there are complete, and it has not celebrated yet.</summary>
    public bool IsNewlyFilled(int segmentIndex, BlockType color, List<CellModel> cells) =>
        !ColorFilled[segmentIndex][color] && cells.TrueForAll(cell => cell.IsComplete());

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

    // In the order in which the colours first appear.
    private static List<BlockType> CompletedColorsOf(IEnumerable<CellModel> cells)
    {
        var colors = new List<BlockType>();
        var isComplete = new Dictionary<BlockType, bool>();
        foreach (var cell in cells)
        {
            if (cell.Color == BlockType.None)
                continue;

            if (!isComplete.TryGetValue(cell.Color, out var complete))
            {
                colors.Add(cell.Color);
                complete = true;
            }

            isComplete[cell.Color] = complete && cell.IsComplete();
        }

        return colors.FindAll(color => isComplete[color]);
    }

    private void RestoreCompletedColors()
    {
        for (var index = 0; index < _segments.Count; index++)
        {
            var completed = CompletedColorsOf(GetCells(_segments[index])).ToHashSet();
            ColorFilled[index] = Enum.GetValues<BlockType>().ToDictionary(type => type, completed.Contains);
        }
    }
}
