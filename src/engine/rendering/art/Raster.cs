using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>Where a sprite's pixels lie in a sheet (y down), at a scale in sheet pixels per sprite pixel.</summary>
internal sealed class Raster(PixelSheet sheet, SKRect area, Vector2 scale, bool fillsSheet, VectorSource? owner = null)
{
    public readonly PixelSheet Sheet = sheet;
    public readonly SKRect Area = area;
    public readonly Vector2 Size = new(area.Width, area.Height);
    public readonly Vector2 Scale = scale;

    /// <summary>Only such a raster can be repeated.</summary>
    public readonly bool FillsSheet = fillsSheet;

    /// <summary>The art that painted it, which can paint it again elsewhere in the atlas; null for a texture's pixels.</summary>
    public readonly VectorSource? Owner = owner;

    /// <summary>The number of the last picture that drew from it, or that it was made for.</summary>
    public long LastUse;

    public Vector2 PointAt(Vector2 uv) => new(Area.Left + uv.X * Size.X, Area.Bottom - uv.Y * Size.Y);
}
