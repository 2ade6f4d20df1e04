using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>What a sprite shows. Sprites that differ only in pivot, border or density share one.</summary>
internal abstract class SpriteSource(Vector2 size)
{
    public readonly Vector2 Size = size;

    /// <summary>Pixels fit to be shown at the given screen pixels per sprite pixel.</summary>
    public abstract Raster GetRaster(Vector2 scale, bool repeat);

    /// <summary>Draws from (0, 0) to <see cref="Size"/>, y down.</summary>
    public abstract void Paint(SKCanvas canvas);

    public void Paint(SKCanvas canvas, Vector2Int pixels)
    {
        canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
        Paint(canvas);
    }
}
