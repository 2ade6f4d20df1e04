namespace Game.MiniGames.Digger;

/// <summary>A tiled grid behind the field's cells: a tile per cell, laid again only when the grid changes.</summary>
internal sealed class GridBackground : Component
{
    private readonly List<Image> _tiles = [];
    private bool _dirty = true;

    public Sprite? Tile { get; init; }

    public Color Color { get; init; } = Color.White;

    public Vector2Int GridSize { get; private set; }

    public Vector2 CellSize { get; private set; }

    public void SetGrid(Vector2Int gridSize, Vector2 cellSize)
    {
        (GridSize, CellSize) = (gridSize, cellSize);
        SetDirty();
    }

    public void SetDirty() => _dirty = true;

    protected override void LateUpdate()
    {
        if (!_dirty)
            return;

        _dirty = false;
        var count = Math.Max(0, GridSize.X) * Math.Max(0, GridSize.Y);
        while (_tiles.Count < count)
        {
            var tile = new Node("Tile").Add(new Image { Sprite = Tile, Color = Color, RaycastTarget = false });
            tile.Node.SetParent(Node);
            _tiles.Add(tile);
        }

        for (var i = 0; i < _tiles.Count; i++)
        {
            var tile = _tiles[i];
            tile.Node.SetActive(i < count);
            if (i >= count)
                continue;

            var (row, column) = Math.DivRem(i, GridSize.X);
            tile.Node.At(Anchor.UpperLeft).Sized(CellSize.X, CellSize.Y);
            tile.Node.Pivot = new Vector2(0, 1);
            tile.Node.AnchoredPosition = new Vector2(CellSize.X * column, -CellSize.Y * row);
        }
    }
}
