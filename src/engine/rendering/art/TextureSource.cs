using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>A rectangle of a texture.</summary>
internal sealed class TextureSource(Texture texture, Rect region) : SpriteSource(region.Size)
{
    private readonly SKRect _area = SKRect.Create(region.X, texture.Height - region.YMax, region.Width, region.Height);
    private Raster? _raster;

    public override Raster GetRaster(Vector2 scale, bool repeat)
    {
        if (_raster?.Sheet != texture.Sheet)
            _raster = new Raster(texture.Sheet, _area, Vector2.One, Size == new Vector2(texture.Width, texture.Height));
        return _raster;
    }

    public override void Paint(SKCanvas canvas)
    {
        var sheet = texture.Sheet;
        if (sheet.ReadyFor(canvas))
            canvas.DrawImage(sheet.Image, _area, SKRect.Create(Size.X, Size.Y), sheet.Sampling);
    }
}
