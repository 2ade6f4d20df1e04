namespace Game.MiniGames.Digger;

/// <summary>
/// The tiled ground behind the field's cells: one quad a cell from the upper left corner, all in one mesh that is laid
/// again only when the grid, the tile or the rectangle changes.
/// </summary>
internal sealed class GridBackground : Graphic
{
    internal Vector2Int _gridSize = new(10, 10);
    internal Vector2 _cellSize = new(100, 100);
    internal Sprite? _sprite;

    private readonly Mesh _mesh = new("Grid");
    private bool _dirty = true;
    private Rect _builtFor;

    public Vector2 CellSize => _cellSize;

    /// <summary>The mesh as last laid, for what draws or measures it.</summary>
    public Mesh Mesh
    {
        get
        {
            Rebuild();
            return _mesh;
        }
    }

    public void SetGrid(Vector2Int gridSize, Vector2 cellSize)
    {
        (_gridSize, _cellSize) = (gridSize, cellSize);
        SetDirty();
    }

    public void SetDirty()
    {
        _dirty = true;
        Changed();
    }

    protected override void OnDraw(Painter painter)
    {
        Rebuild();
        // The tiles are white in the mesh and take the graphic's colour as they are drawn.
        _mesh.Draw(painter, _sprite, Color);
    }

    private void Rebuild()
    {
        if (!_dirty && _builtFor == Node.Rect)
            return;

        (_dirty, _builtFor) = (false, Node.Rect);
        _mesh.Clear();
        if (_gridSize.X < 1 || _gridSize.Y < 1)
            return;

        var (uMin, uMax, vMin, vMax) = UvBounds();
        var (w, h) = (_cellSize.X, _cellSize.Y);
        var corner = new Vector2(_builtFor.X, _builtFor.YMax);
        for (var i = 0; i < _gridSize.Y; i++)
        {
            for (var j = 0; j < _gridSize.X; j++)
            {
                var first = _mesh.Vertices.Count;
                _mesh.Vertices.Add(new Vertex(corner + new Vector2(w * j, -h * i), new Vector2(uMin, vMax), Color.White));
                _mesh.Vertices.Add(new Vertex(corner + new Vector2(w * (j + 1), -h * i), new Vector2(uMax, vMax), Color.White));
                _mesh.Vertices.Add(new Vertex(corner + new Vector2(w * (j + 1), -h * (i + 1)), new Vector2(uMax, vMin), Color.White));
                _mesh.Vertices.Add(new Vertex(corner + new Vector2(w * j, -h * (i + 1)), new Vector2(uMin, vMin), Color.White));
                _mesh.Triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
            }
        }
    }

    private (float UMin, float UMax, float VMin, float VMax) UvBounds()
    {
        if (_sprite is not { Uv: { Count: > 0 } uv })
            return (0, 1, 0, 1);

        var (uMin, uMax, vMin, vMax) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var point in uv)
            (uMin, uMax, vMin, vMax) = (Math.Min(uMin, point.X), Math.Max(uMax, point.X), Math.Min(vMin, point.Y), Math.Max(vMax, point.Y));
        return (uMin, uMax, vMin, vMax);
    }
}
