/*
 * Draws a highlight over grid cells. SetCells rebuilds whichever meshes have a renderer and hands
 * both builders the same cell rectangles, so that fill and border line up. Meshes are created on
 * first use and refilled later; a new cell size shows only at the next SetCells.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>Turns any set of cells into a fill mesh of few rectangles and a border mesh of nine-slice pieces.</summary>
internal sealed partial class OverlayDrawer : Component
{
    internal float _cellWidth = 1;
    internal float _cellHeight = 1;

    /// <summary>Shows the fill; without one no fill is built.</summary>
    internal MeshRenderer? _meshFilter;

    private readonly HashSet<Vector2Int> _visited = [];

    public Mesh? Mesh { get; private set; }

    public void SetSize(float width, float height) => (_cellWidth, _cellHeight) = (width, height);

    /// <param name="cellToCenter">Gives a cell's middle in the world.</param>
    public void SetCells(IReadOnlySet<Vector2Int> cells, Func<Vector2Int, Vector2> cellToCenter)
    {
        if (_meshFilter is not null)
            BuildFill(_meshFilter.Mesh = Mesh ??= new Mesh("Overlay"), cells, RectOf);
        if (_borderMeshFilter is not null)
            BuildBorder(_borderMeshFilter, cells, RectOf);

        Rect RectOf(Vector2Int cell) => Rect.FromCenter(cellToCenter(cell) - Node.Position, new Vector2(_cellWidth, _cellHeight));
    }

    protected override void OnDestroy()
    {
        _meshFilter?.Mesh = null;
        _borderMeshFilter?.Mesh = null;
    }

    private void BuildFill(Mesh mesh, IReadOnlySet<Vector2Int> cells, Func<Vector2Int, Rect> rectOf)
    {
        mesh.Clear();
        _visited.Clear();
        // The box around the whole shape, over which the quads share one spread of the texture.
        var bounds = rectOf(cells.Aggregate(Vector2Int.Min)).Union(rectOf(cells.Aggregate(Vector2Int.Max)));
        // Where runs lazily, so each cell is tested after earlier rectangles are marked. An L of
        // (0, 0) to (2, 0) and (0, 1) to (0, 2) gives a 3 by 1 rectangle, then a 1 by 2.
        foreach (var first in cells.OrderBy(cell => cell.Y).ThenBy(cell => cell.X).Where(IsFree))
        {
            var (width, height) = (1, 1);
            while (IsFree(first + new Vector2Int(width, 0)))
                width++;
            // Row reads width, which must be final before rows are stacked.
            while (Row(height).All(IsFree))
                height++;
            _visited.UnionWith(Enumerable.Range(0, height).SelectMany(Row));

            var rect = rectOf(first).Union(rectOf(first + new Vector2Int(width - 1, height - 1)));
            mesh.AddQuad(rect, new Rect((rect.Min - bounds.Min) / bounds.Size, rect.Size / bounds.Size));

            IEnumerable<Vector2Int> Row(int y) => Enumerable.Range(0, width).Select(x => first + new Vector2Int(x, y));
        }

        bool IsFree(Vector2Int cell) => cells.Contains(cell) && !_visited.Contains(cell);
    }
}
