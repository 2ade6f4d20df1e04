/*
 * Serves a rectangle of a texture as a raster or paints it straight onto a Skia canvas, keeping
 * the last raster until the texture gives another sheet.
 */
using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>A rectangle of a texture.</summary>
internal sealed class TextureSource(Texture texture, Rect region) : SpriteSource(region.Size)
{
    /// <summary>
    /// Regions measure Y upwards and Skia downwards: at height 100, a region from Y 10 to 30 has
    /// its top at 70.
    /// </summary>
    private readonly SKRect _area = SKRect.Create(region.X, texture.Height - region.YMax, region.Width, region.Height);
    private readonly bool _isWhole = region.Size == new Vector2(texture.Width, texture.Height);
    private Raster? _raster;

    public override Raster GetRaster(Vector2 scale, bool repeat)
    {
        // Only a whole texture may be shown from smaller pixels: a part's edges would take in its neighbours'.
        var sheet = _isWhole ? texture.SheetToShow(scale) : texture.Sheet;
        if (_raster?.Sheet != sheet)
        {
            // A 512-pixel sheet for a 1024-pixel texture gives 0.5, which turns the area into the
            // sheet's own pixels.
            var shrunk = new Vector2(sheet.Width, sheet.Height) / new Vector2(texture.Width, texture.Height);
            var area = SKRect.Create(_area.Left * shrunk.X, _area.Top * shrunk.Y, _area.Width * shrunk.X, _area.Height * shrunk.Y);
            _raster = new Raster(sheet, area, shrunk, _isWhole);
        }

        return _raster;
    }

    public override void Paint(SKCanvas canvas)
    {
        var sheet = texture.Sheet;
        if (sheet.ReadyFor(canvas))
            canvas.DrawImage(sheet.Image, _area, SKRect.Create(Size.X, Size.Y), sheet.Sampling);
    }
}
