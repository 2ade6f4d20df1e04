/*
 * Frames a set of cells with quads cut from a nine-sliced sprite. BuildBorder collects the corners
 * first, because the edges look them up to learn how far to run. It then lays a strip along each
 * cell side that has no neighbour, and a quad at each corner. Both measure from the same cell
 * rectangles, offset and thickness, so a change to one must be matched in the other.
 */
namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class OverlayDrawer
{
    private static readonly Vector2Int[] Sides = [Vector2Int.Up, Vector2Int.Down, Vector2Int.Left, Vector2Int.Right];
    private static readonly BorderQuadrant[] Quadrants = Enum.GetValues<BorderQuadrant>();

    /// <summary>Nine-sliced; its border widths are the border's thickness.</summary>
    internal Sprite? _borderSprite;

    /// <summary>Shows the border; without one no border is built.</summary>
    internal MeshRenderer? _borderMeshFilter;

    internal float _borderScale = 1;

    /// <summary>How far the border stands off the cells.</summary>
    internal float _borderOffset;

    private readonly HashSet<Vector2Int> _vertices = [];
    private readonly List<BorderCorner> _corners = [];

    public Mesh? BorderMesh { get; private set; }

    private void BuildBorder(MeshRenderer holder, IReadOnlySet<Vector2Int> cells, Func<Vector2Int, Rect> rectOf)
    {
        // Cleared before the checks, so that a missing sprite or a scale of zero or less leaves no
        // old border.
        BorderMesh?.Clear();
        if (_borderSprite is not { IsDestroyed: false, PixelsPerUnit: > 0 } sprite || _borderScale <= 0)
            return;

        holder.Mesh = BorderMesh ??= new Mesh("Overlay Border");
        holder.Sprite = sprite;
        var pieces = new BorderUvGrid(sprite);
        CollectBorderCorners(cells);

        foreach (var cell in cells)
        {
            foreach (var side in Sides.Where(side => !cells.Contains(cell + side)))
                AddEdge(cell, rectOf(cell), side, pieces.Piece(side));
        }

        foreach (var corner in _corners)
        {
            var inward = Quadrants.Select(BorderCorner.DirectionOf).First(way => cells.Contains(BorderCorner.CellAt(corner.Vertex, way)));
            var near = PointOf(rectOf(BorderCorner.CellAt(corner.Vertex, inward)), -inward) + (Vector2)corner.Direction * _borderOffset;
            // An inner corner takes the opposite slice: a notch towards (1, 1) uses the (-1, -1)
            // piece.
            var uv = pieces.Piece(corner.IsInner ? -corner.Direction : corner.Direction);
            AddBorderQuad(Rect.FromCorners(near, near + Thickness(corner.Direction)), uv);
        }
    }

    private void CollectBorderCorners(IReadOnlySet<Vector2Int> cells)
    {
        _vertices.Clear();
        _corners.Clear();
        foreach (var cell in cells)
            _vertices.UnionWith([cell, cell + Vector2Int.Right, cell + Vector2Int.Up, cell + Vector2Int.One]);

        foreach (var vertex in _vertices)
        {
            foreach (var quadrant in Quadrants)
            {
                var way = BorderCorner.DirectionOf(quadrant);
                var (beside, above) = (Has(way with { X = -way.X }), Has(way with { Y = -way.Y }));
                // The cell opposite the quadrant must be filled. With both side neighbours empty
                // the corner is outer, even if the quadrant's own cell is filled, so two cells
                // touching only diagonally get two outer corners there. With both filled and the
                // quadrant empty it is inner.
                if (Has(-way) && beside == above && !(beside && Has(way)))
                    _corners.Add(new BorderCorner(vertex, quadrant, IsInner: beside));
            }

            bool Has(Vector2Int way) => cells.Contains(BorderCorner.CellAt(vertex, way));
        }
    }

    private void AddEdge(Vector2Int cell, Rect rect, Vector2Int side, Rect uv)
    {
        var along = side.X == 0 ? Vector2Int.Right : Vector2Int.Up;
        var (start, end) = (EndOf(-along), EndOf(along));
        // Drops a strip whose ends have met or crossed.
        if (Vector2.Dot(end - start, along) > 0)
            AddBorderQuad(Rect.FromCorners(start, end + Thickness(side)), uv);

        // An edge reaches out to meet an outer corner, and stops short to make room for an inner one.
        Vector2 EndOf(Vector2Int way)
        {
            // For a cell one unit wide, an offset of 0.1 and a thickness of 0.2, a plain end lies
            // 0.5 from the middle, an end at an outer corner 0.6, and one at an inner corner 0.2.
            var vertex = cell + Vector2Int.Max(side + way, Vector2Int.Zero);
            var point = PointOf(rect, side + way) + (Vector2)side * _borderOffset;
            if (HasCorner(vertex, side + way, isInner: false))
                return point + (Vector2)way * _borderOffset;

            return HasCorner(vertex, side - way, isInner: true) ? point - (Vector2)way * _borderOffset + Thickness(-way) : point;
        }
    }

    private bool HasCorner(Vector2Int vertex, Vector2Int direction, bool isInner) =>
        _corners.Exists(corner => corner.Vertex == vertex && corner.Direction == direction && corner.IsInner == isInner);

    /// <summary>The reach of the border's slices in a direction, with that direction's signs.</summary>
    private Vector2 Thickness(Vector2Int direction)
    {
        // Converts pixels to units: 20 pixels at 100 per unit and a scale of 0.5 reach 0.1. A zero
        // in the direction stays zero, so an edge gains no length from it.
        var border = _borderSprite!.Border;
        var pixels = new Vector2(direction.X < 0 ? border.Left : border.Right, direction.Y < 0 ? border.Bottom : border.Top);
        return (Vector2)direction * pixels * (_borderScale / _borderSprite.PixelsPerUnit);
    }

    private static Vector2 PointOf(Rect rect, Vector2Int direction) => rect.Center + (Vector2)direction * rect.Size / 2;

    private void AddBorderQuad(Rect rect, Rect uv)
    {
        if (rect is { Width: > 0, Height: > 0 } && uv is { Width: > 0, Height: > 0 })
            BorderMesh!.AddQuad(rect, uv);
    }
}
