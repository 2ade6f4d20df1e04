using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Clips the graphics on and below its node to the node's rectangle, which may have round corners.</summary>
public sealed class RectMask : Mask
{
    private SKRoundRect? _shape;

    // A shape set again to what it was is not a new shape: the screen is redrawn only when the clip really moves.
    public float Radius { get; set { if (field != value) { field = value; ShapeVersion++; } } }

    /// <summary>Widens the clip all round, or narrows it when negative.</summary>
    public float Margin { get; set { if (field != value) { field = value; ShapeVersion++; } } }

    /// <summary>Narrows the clip from its left and its right side, after the margin.</summary>
    public (float Left, float Right) SideTrim { get; set { if (field != value) { field = value; ShapeVersion++; } } }

    internal override Rect? VisibleWorldRect => Area.Transform(Node.LocalToWorld);

    // Inside its round corners, while it stands upright.
    internal override Rect? SolidWorldRect =>
        Node.LocalToWorld is { M12: 0, M21: 0 } toWorld ? Area.Expand(-CornerRadius).Transform(toWorld) : null;

    private Rect Area
    {
        get
        {
            var area = Node.Rect.Expand(Margin);
            var (left, right) = SideTrim;
            area = new Rect(area.X + left, area.Y, area.Width - left - right, area.Height);
            return new Rect(area.Min, Vector2.Max(area.Size, Vector2.Zero));
        }
    }

    private float CornerRadius => Mathf.Clamp(Radius, 0, MathF.Min(Area.Width, Area.Height) / 2);

    public override bool Reveals(Vector2 world)
    {
        var point = Node.InverseTransformPoint(world);
        return Area.Contains(point) && Vector2.Distance(point, Area.Expand(-CornerRadius).Clamp(point)) <= CornerRadius;
    }

    protected override void OnDestroy() => _shape?.Dispose();

    private protected override void ClipLocal(SKCanvas canvas)
    {
        var area = SKRect.Create(Area.X, Area.Y, Area.Width, Area.Height);
        if (Radius <= 0)
        {
            canvas.ClipRect(area);
            return;
        }

        _shape ??= new SKRoundRect();
        var matrix = canvas.TotalMatrix;
        if (matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            // Upright, the corners are made round on the screen itself, with one radius: a corner that the pose scales
            // a little more one way than the other stays a circle there, so every rounded clip is drawn by one program,
            // where an ellipse took one of its own, which a driver that draws on the processor keeps a megabyte for.
            var pixels = matrix.MapRect(area);
            var radius = Math.Min(CornerRadius * MathF.Sqrt(MathF.Abs(matrix.ScaleX * matrix.ScaleY)), Math.Min(pixels.Width, pixels.Height) / 2);
            canvas.ResetMatrix();
            _shape.SetRect(pixels, radius, radius);
        }
        else
        {
            _shape.SetRect(area, CornerRadius, CornerRadius);
        }

        canvas.ClipRoundRect(_shape, antialias: true);
    }
}
