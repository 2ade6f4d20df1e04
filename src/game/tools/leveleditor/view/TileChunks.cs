namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// One layer of the editor's board, drawn as square blocks of tile maps that each keep their picture. A painted cell
/// has only its own block gathered and drawn again, so a stroke over a board of thousands of cells costs what a
/// small board does. Cells are counted as on the tile map that the blocks lie over.
/// </summary>
internal sealed class TileChunks : Component
{
    /// <summary>The cells on one side of a block.</summary>
    public const int Side = 10;

    private readonly Dictionary<Vector2Int, Tilemap> _chunks = [];

    public required string SortingLayer { get; init; }

    public int SortingOrder { get; init; }

    /// <summary>Blocks drawn afresh in every frame, as a plain tile map is.</summary>
    public bool DrawsEveryFrame
    {
        get;
        set
        {
            field = value;
            foreach (var chunk in _chunks.Values)
                chunk.KeepsPicture = !value;
        }
    }

    public Vector2 CellSize { get; set; } = Vector2.One;

    /// <summary>No sprite empties the cell.</summary>
    public void SetTile(Vector2Int cell, Sprite? sprite)
    {
        var key = new Vector2Int(BlockOf(cell.X), BlockOf(cell.Y));
        if (!_chunks.TryGetValue(key, out var chunk))
        {
            if (sprite is null)
                return;

            chunk = new Node(FormattableString.Invariant($"Block {key.X},{key.Y}"))
                .Add(new Tilemap { SortingLayer = SortingLayer, SortingOrder = SortingOrder, KeepsPicture = !DrawsEveryFrame, CellSize = CellSize });
            chunk.Node.SetParent(Node);
            chunk.Node.LocalPosition = Vector2.Zero;
            _chunks[key] = chunk;
        }

        chunk.SetTile(cell, sprite);
    }

    public Sprite? GetTile(Vector2Int cell) => _chunks.Values.Select(chunk => chunk.GetTile(cell)).FirstOrDefault(static sprite => sprite is not null);

    /// <summary>Every cell that holds a tile.</summary>
    public IEnumerable<Vector2Int> Cells => _chunks.Values.SelectMany(static chunk => chunk.Cells);

    private static int BlockOf(int cell) => cell >= 0 ? cell / Side : (cell + 1) / Side - 1;
}
