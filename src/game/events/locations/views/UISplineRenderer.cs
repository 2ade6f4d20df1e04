using Splines;

namespace Game.EventLocations;

/// <summary>
/// The path of a location's map: a strip that follows a spline. The strip is worked out when the template is built and
/// kept, and the mesh is drawn from it scaled to the graphic's rectangle, whose centre is the spline's origin.
/// </summary>
internal sealed class UISplineRenderer : Graphic
{
    private const float Degenerate = 1e-9f;

    internal KnotSpline? _container;
    internal float _thickness = 1;
    internal float _segmentsPerUnit = 1;
    internal bool _preserveAspectRatio = true;
    internal List<SplineVertex> _vertices = [];

    public int VerticesCount => _vertices.Count;

    /// <summary>
    /// Builds the strip again from the spline; a spline too short for two sections keeps the old one. The mesh follows at
    /// the next drawing, as it is made from the strip each time.
    /// </summary>
    public void Rebuild()
    {
        if (_container is { } spline)
            Build(spline);
        Changed();
    }

    protected override void OnDraw(Painter painter)
    {
        if (_vertices.Count < 4 || Color.A <= 0)
            return;

        var rect = Node.Rect;
        var maxX = _vertices.Max(vertex => vertex.Position.X);
        var maxY = _vertices.Max(vertex => vertex.Position.Y);
        var (sx, sy) = (maxX > 0 ? rect.Width / (2 * maxX) : 1, maxY > 0 ? rect.Height / (2 * maxY) : 1);
        if (_preserveAspectRatio)
            sx = sy = MathF.Min(sx, sy);

        var vertices = new Vertex[_vertices.Count];
        for (var i = 0; i < _vertices.Count; i++)
        {
            var (position, normal, uv) = _vertices[i];
            var at = position + (normal * _thickness * 0.5f);
            vertices[i] = new Vertex(rect.Center + new Vector2(sx * at.X, sy * at.Y), uv, Color);
        }

        var pairs = _vertices.Count / 2;
        var indices = new int[(pairs - 1) * 6];
        for (var k = 0; k < pairs - 1; k++)
        {
            (indices[6 * k], indices[(6 * k) + 1], indices[(6 * k) + 2]) = (2 * k, (2 * k) + 3, (2 * k) + 2);
            (indices[(6 * k) + 3], indices[(6 * k) + 4], indices[(6 * k) + 5]) = (2 * k, (2 * k) + 1, (2 * k) + 3);
        }

        painter.DrawMesh(null, vertices, indices, Color);
    }

    private void Build(KnotSpline spline)
    {
        var count = (int)Math.Round((double)(spline.Length * _segmentsPerUnit), MidpointRounding.ToEven);
        if (count < 2)
            return;

        _vertices.Clear();
        var step = 1f / count;
        for (var i = 0; i <= count; i++)
        {
            var t = i == count ? 1 : i * step;
            // A spline without knots points out of the plane, which leaves no direction in it.
            var (position, direction) = spline.Count == 0 ? (Vector2.Zero, Vector2.Zero) : (spline.Position(t), spline.Tangent(t));
            if (direction.LengthSquared() < Degenerate && spline.Count > 0)
            {
                if (t + step <= 1)
                    direction = spline.Position(t + step) - position;
                else if (t - step >= 0)
                    direction = position - spline.Position(t - step);
            }

            direction = direction.LengthSquared() < Degenerate ? Vector2.UnitX : Vector2.Normalize(direction);
            _vertices.Add(new SplineVertex(position, new Vector2(direction.Y, -direction.X), new Vector2(0, t)));
            _vertices.Add(new SplineVertex(position, new Vector2(-direction.Y, direction.X), new Vector2(1, t)));
        }
    }

    /// <summary>Builds the path through the points, in the points' own units.</summary>
    public static UISplineRenderer Build(IReadOnlyList<Vector2> points, float thickness, Color color, float segmentsPerUnit = 0.05f)
    {
        var spline = new KnotSpline(points);
        var extent = new Vector2(points.Max(point => MathF.Abs(point.X)), points.Max(point => MathF.Abs(point.Y)));
        var node = new Node("Path").Sized(2 * extent.X, 2 * extent.Y);
        var renderer = node.Add(new UISplineRenderer
        {
            _container = spline, _thickness = thickness, _segmentsPerUnit = segmentsPerUnit, RaycastTarget = false, Color = color,
        });
        renderer.Build(spline);
        return renderer;
    }
}
