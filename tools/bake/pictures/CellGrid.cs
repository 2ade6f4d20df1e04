namespace Gemlace.Bake;

/// <summary>The colours of a picture as it is drawn: (0, 0) is the top left and y grows downwards. A hole is None.</summary>
internal sealed class CellGrid
{
    public const int MaxSide = 60;

    private readonly BlockType[] _colors;

    public CellGrid(int width, int height)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
            throw new SourceException($"size {width} x {height}", $"each side must be 1 to {MaxSide} cells");

        Width = width;
        Height = height;
        _colors = new BlockType[width * height];
        Array.Fill(_colors, BlockType.None);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Every position, holes included, in reading order.</summary>
    public IEnumerable<Vector2Int> Positions => Enumerable.Range(0, _colors.Length).Select(i => new Vector2Int(i % Width, i / Width));

    /// <summary>The positions that have a colour, in reading order.</summary>
    public IEnumerable<Vector2Int> Cells => Positions.Where(IsFilled);

    /// <summary>Positions beyond the edge read as holes.</summary>
    public BlockType this[Vector2Int at]
    {
        get => (uint)at.X < Width && (uint)at.Y < Height ? _colors[at.Y * Width + at.X] : BlockType.None;
        set => _colors[at.Y * Width + at.X] = value;
    }

    public static Vector2Int[] Beside(Vector2Int at) =>
        [at + Vector2Int.Left, at + Vector2Int.Right, at + Vector2Int.Up, at + Vector2Int.Down];

    public static Vector2Int[] Around(Vector2Int at) =>
        [.. Beside(at), at + new Vector2Int(-1, -1), at + new Vector2Int(1, -1), at + new Vector2Int(-1, 1), at + Vector2Int.One];

    public bool IsFilled(Vector2Int at) => this[at] != BlockType.None;

    /// <summary>The same picture without the empty rows and columns around it.</summary>
    public CellGrid Trimmed()
    {
        var cells = Cells.ToList();
        if (cells.Count == 0)
            throw new SourceException("drawing", "a picture needs at least one cell");

        var corner = cells.Aggregate(Vector2Int.Min);
        var size = cells.Aggregate(Vector2Int.Max) - corner + Vector2Int.One;
        var trimmed = new CellGrid(size.X, size.Y);
        foreach (var cell in cells)
            trimmed[cell - corner] = this[cell];
        return trimmed;
    }
}
