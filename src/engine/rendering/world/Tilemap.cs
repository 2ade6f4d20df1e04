namespace Gemlace.Engine;

/// <summary>A grid of tinted sprites, each stretched over its cell. Cell (0, 0) has its lower left corner at the node.</summary>
public sealed class Tilemap : Renderer
{
    private readonly Dictionary<Vector2Int, Tile> _tiles = [];
    private readonly HashSet<Sprite> _sprites = [];
    private int _spritesVersion = -1;

    public Vector2 CellSize { get; set => Changed(ref field, value); } = Vector2.One;

    public int Count => _tiles.Count;

    public IEnumerable<Vector2Int> Cells => _tiles.Keys;

    public override Rect LocalBounds => _tiles.Count == 0 ? default : Cells.Select(RectOf).Aggregate((all, cell) => all.Union(cell));

    public Sprite? GetTile(Vector2Int cell) => _tiles.GetValueOrDefault(cell).Sprite;

    /// <summary>No sprite empties the cell.</summary>
    public void SetTile(Vector2Int cell, Sprite? sprite, Color? color = null)
    {
        if (sprite is null ? _tiles.Remove(cell) : !_tiles.TryGetValue(cell, out var tile) || tile != new Tile(sprite, color ?? Color.White))
            Changed();
        if (sprite is not null)
            _tiles[cell] = new Tile(sprite, color ?? Color.White);
    }

    /// <summary>An empty cell stays empty.</summary>
    public void SetColor(Vector2Int cell, Color color) => SetTile(cell, GetTile(cell), color);

    public void Clear()
    {
        if (_tiles.Count > 0)
            Changed();
        _tiles.Clear();
    }

    public Vector2Int WorldToCell(Vector2 world) => Vector2Int.Floor(Node.InverseTransformPoint(world) / CellSize);

    public Vector2 CellCenterToWorld(Vector2Int cell) => Node.TransformPoint(RectOf(cell).Center);

    // A sprite destroyed since draws nothing, which only drawing again shows; the few sprites the tiles share are
    // looked at, and found again only after a change.
    internal override long? ShapeVersion
    {
        get
        {
            if (_spritesVersion != Version)
            {
                _sprites.Clear();
                foreach (var tile in _tiles.Values)
                    _sprites.Add(tile.Sprite);

                _spritesVersion = Version;
            }

            foreach (var sprite in _sprites)
            {
                if (sprite.IsDestroyed)
                    return null;
            }

            return Version;
        }
    }

    protected override void OnDraw(Painter painter)
    {
        // Where only a few cells can show, those are looked up; the tiles never overlap, so their order doesn't matter.
        if (painter.LimitedArea is { } area && CellSize.X > 0 && CellSize.Y > 0)
        {
            var (first, last) = (Vector2Int.Floor(area.Min / CellSize), Vector2Int.Floor(area.Max / CellSize));
            var (columns, rows) = ((long)last.X - first.X + 1, (long)last.Y - first.Y + 1);
            if (columns * rows < _tiles.Count)
            {
                for (var y = first.Y; y <= last.Y; y++)
                {
                    for (var x = first.X; x <= last.X; x++)
                    {
                        if (_tiles.TryGetValue(new Vector2Int(x, y), out var tile))
                            painter.DrawSprite(tile.Sprite, RectOf(new Vector2Int(x, y)), tile.Color * Color);
                    }
                }

                return;
            }
        }

        foreach (var (cell, tile) in _tiles)
            painter.DrawSprite(tile.Sprite, RectOf(cell), tile.Color * Color);
    }

    private Rect RectOf(Vector2Int cell) => new((Vector2)cell * CellSize, CellSize);

    private readonly record struct Tile(Sprite Sprite, Color Color);
}
