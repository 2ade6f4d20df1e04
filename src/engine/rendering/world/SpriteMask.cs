using System.Numerics;
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// Clips the renderers on and below its node to a sprite's opaque part, to a set of rectangles, or else to one rectangle.
/// </summary>
public sealed class SpriteMask : Mask
{
    private const int TraceSide = 256;
    private const byte OpaqueFrom = 128;

    private (Sprite? Sprite, Rect Area, IReadOnlyList<Rect>? Pieces) _traced;
    private SKPath? _outline;

    public Sprite? Sprite { get; set { field = value; ShapeVersion++; } }

    /// <summary>Where the shape lies in the node's space; by default the sprite's bounds, else the node's rectangle.</summary>
    public Rect? Area { get; set { field = value; ShapeVersion++; } }

    /// <summary>
    /// With these, in the node's space, the shape is what they cover together, in place of the sprite or the area; the
    /// area, when given, then only says where the shape lies as a whole. Give a new list to change the shape.
    /// </summary>
    public IReadOnlyList<Rect>? Pieces { get; set { field = value; ShapeVersion++; } }

    /// <summary>Shows what is outside the shape instead: a hole.</summary>
    public bool Inverted { get; set { field = value; ShapeVersion++; } }

    internal override Rect? VisibleWorldRect => Inverted ? null : LocalArea.Transform(Node.LocalToWorld);

    private Rect LocalArea => Area ?? (Pieces is { Count: > 0 } pieces ? pieces.Aggregate((a, b) => a.Union(b)) : (Rect?)null)
        ?? Sprite?.Bounds ?? Node.Rect;

    private SKPath Outline
    {
        get
        {
            if (_outline is null || _traced != (Sprite, LocalArea, Pieces))
            {
                _outline?.Dispose();
                _traced = (Sprite, LocalArea, Pieces);
                _outline = Pieces is { } pieces ? Cover(pieces) : Trace(Sprite, LocalArea);
            }

            return _outline;
        }
    }

    public override bool Reveals(Vector2 world)
    {
        var point = Node.InverseTransformPoint(world);
        return Outline.Contains(point.X, point.Y) != Inverted;
    }

    protected override void OnDestroy()
    {
        _outline?.Dispose();
        _outline = null;
    }

    private protected override void ClipLocal(SKCanvas canvas) =>
        canvas.ClipPath(Outline, Inverted ? SKClipOperation.Difference : SKClipOperation.Intersect, antialias: Sprite is not null);

    // Rectangles clipped without smoothing let show the pixels whose centres lie inside them: the same pixels as the
    // rectangles with their edges moved to the nearest whole pixel, down where they stand half way between two. A canvas
    // clipped to one rectangle only narrows what it draws; clipped to several, or to a hole, it draws the clip into a
    // stencil, through programs of the graphics driver's own that a driver drawing on the processor keeps a megabyte for.
    internal override bool TryCover(in Matrix3x2 worldToPixels, List<SKRectI> pieces, out bool isHole)
    {
        isHole = Inverted;
        var toPixels = Node.LocalToWorld * worldToPixels;
        if (Sprite is not null || toPixels.M12 != 0 || toPixels.M21 != 0 || (!Inverted && Pieces is not { Count: > 1 }))
            return false;

        if (Pieces is { } shape)
        {
            foreach (var piece in shape)
                pieces.Add(Pixels(piece, toPixels));
        }
        else
        {
            pieces.Add(Pixels(LocalArea, toPixels));
        }

        return true;
    }

    private static SKRectI Pixels(Rect rect, in Matrix3x2 toPixels)
    {
        var (a, b) = (Vector2.Transform(rect.Min, toPixels), Vector2.Transform(rect.Max, toPixels));
        var (min, max) = (Vector2.Min(a, b), Vector2.Max(a, b));
        return new SKRectI(Edge(min.X), Edge(min.Y), Edge(max.X), Edge(max.Y));

        static int Edge(float at) => (int)Math.Clamp(MathF.Ceiling(at - 0.5f), -(1 << 24), 1 << 24);
    }

    // Drawn all the same way round and filled by winding, overlapping pieces make one shape with no seams.
    private static SKPath Cover(IReadOnlyList<Rect> pieces)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.Winding };
        foreach (var piece in pieces)
            builder.AddRect(new SKRect(piece.X, piece.Y, piece.XMax, piece.YMax));
        return builder.Detach();
    }

    private static SKPath Trace(Sprite? sprite, Rect area)
    {
        using var region = new SKRegion();
        if (sprite is null)
            region.SetRect(SKRectI.Create(TraceSide, TraceSide));
        else
            AddOpaqueRuns(region, sprite.ToTexture(TraceSide, TraceSide));

        var path = region.GetBoundaryPath() ?? new SKPath();
        path.Transform(SKMatrix.CreateScaleTranslation(area.Width / TraceSide, area.Height / TraceSide, area.X, area.Y));
        return path;
    }

    private static void AddOpaqueRuns(SKRegion region, Texture pixels)
    {
        for (var y = 0; y < pixels.Height; y++)
        {
            for (var x = 0; x < pixels.Width; x++)
            {
                var start = x;
                while (x < pixels.Width && pixels.GetPixel(x, y).A >= OpaqueFrom)
                    x++;
                if (x > start)
                    region.Op(new SKRectI(start, y, x, y + 1), SKRegionOperation.Union);
            }
        }
    }
}
