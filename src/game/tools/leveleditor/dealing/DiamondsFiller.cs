namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Chooses the cells of a section that receive one group of diamonds.</summary>
internal sealed class DiamondsFiller(Random random)
{
    private static readonly Vector2Int[] AxisDirections = [Vector2Int.Up, Vector2Int.Down, Vector2Int.Left, Vector2Int.Right];
    private static readonly Vector2Int[] DiagonalsDirections = [new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];
    private static readonly Vector2Int[] AllDirections = [.. AxisDirections, .. DiagonalsDirections];
    private static readonly RunLocal<bool> RandomFillSwitch = new();

    /// <summary>The editor's choice between the two fills, kept for the whole run rather than one editor scene.</summary>
    public static bool RandomFillChosen
    {
        get => RandomFillSwitch.Value;
        set => RandomFillSwitch.Value = value;
    }

    /// <summary>Grows a ragged blob from anywhere, instead of a compact one from the lower left.</summary>
    public bool RandomFill { get; init; }

    public bool DiagonalContacts { get; init; } = true;

    public IReadOnlyList<Vector2Int> Directions => DiagonalContacts ? AllDirections : AxisDirections;

    /// <summary>At least one cell of a section that has any. The section is left as it is.</summary>
    public List<Vector2Int> Fill(Section section, int count) =>
        count >= section.Positions.Count ? [.. section.Positions]
        : RandomFill ? FillRandom(section, count)
        : FillNeighbour(section, count);

    // The rings spread over every position, so they cross gaps in the section.
    private List<Vector2Int> FillNeighbour(Section section, int count)
    {
        var cells = section.Positions.ToHashSet();
        var seed = cells.MinBy(cell => (cell.Y, cell.X));
        var checkedPositions = new HashSet<Vector2Int> { seed };
        List<Vector2Int> chosen = [seed], ring = [seed];
        while (chosen.Count < count)
        {
            ring = [.. Directions.SelectMany(direction => ring.Select(cell => cell + direction)).Where(checkedPositions.Add)];
            chosen.AddRange(ring.Where(cells.Contains).Take(count - chosen.Count));
        }

        return chosen;
    }

    private List<Vector2Int> FillRandom(Section section, int count)
    {
        var positions = new List<Vector2Int>();
        var neighbours = new HashSet<Vector2Int>();
        var candidates = section.Positions;
        do
        {
            var next = candidates[random.Next(candidates.Count)];
            positions.Add(next);
            neighbours.UnionWith(Directions.Select(direction => next + direction));
            candidates = [.. section.Positions.Where(neighbours.Contains).Except(positions)];
        }
        while (positions.Count < count && candidates.Count > 0);

        return positions;
    }
}
