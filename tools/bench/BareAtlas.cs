/*
 * Encodes the sprite and decodes it into a raster image once, then refills one array of poses at
 * each draw and passes the whole batch to Skia in a single call.
 */
using SkiaSharp;

namespace Gemlace.Bench;

/// <summary>The least that drawing a number of sprites can cost: one atlas call, with no scene behind it.</summary>
internal sealed class BareAtlas(Sprite sprite, int side, int count) : IDisposable
{
    private readonly SKImage _image = SKImage.FromEncodedData(sprite.ToTexture(side, side).EncodePng()).ToRasterImage(ensurePixelData: true);
    private readonly SKRotationScaleMatrix[] _poses = new SKRotationScaleMatrix[count];
    private readonly SKRect[] _areas = [.. Enumerable.Repeat(SKRect.Create(side, side), count)];

    public void Draw(GameWindow window, Func<int, Vector2> positionOf) => window.Draw(canvas =>
    {
        for (var i = 0; i < count; i++)
        {
            // The position is the sprite's middle but the pose places its top left corner: with
            // side 8, (24, 200) becomes (20, 196).
            var corner = positionOf(i) - new Vector2(side / 2f);
            _poses[i] = SKRotationScaleMatrix.CreateTranslation(corner.X, corner.Y);
        }

        canvas.Clear(SKColors.Black);
        canvas.DrawAtlas(_image, _areas, _poses, new SKSamplingOptions(SKFilterMode.Linear), null);
    });

    public void Dispose() => _image.Dispose();
}
