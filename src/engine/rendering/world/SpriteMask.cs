using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Clips the renderers on and below its node to a sprite's opaque part, or without a sprite to a rectangle.</summary>
public sealed class SpriteMask : Mask
{
    private const int TraceSide = 256;
    private const byte OpaqueFrom = 128;

    private (Sprite? Sprite, Rect Area) _traced;
    private SKPath? _outline;

    public Sprite? Sprite { get; set; }

    /// <summary>Where the shape lies in the node's space; by default the sprite's bounds, else the node's rectangle.</summary>
    public Rect? Area { get; set; }

    /// <summary>Shows what is outside the shape instead: a hole.</summary>
    public bool Inverted { get; set; }

    internal override Rect? VisibleWorldRect => Inverted ? null : LocalArea.Transform(Node.LocalToWorld);

    private Rect LocalArea => Area ?? Sprite?.Bounds ?? Node.Rect;

    private SKPath Outline
    {
        get
        {
            if (_outline is null || _traced != (Sprite, LocalArea))
            {
                _outline?.Dispose();
                _traced = (Sprite, LocalArea);
                _outline = Trace(Sprite, LocalArea);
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
