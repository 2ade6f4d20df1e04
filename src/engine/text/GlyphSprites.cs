using System.Collections.Concurrent;
using SkiaSharp;

namespace Gemlace.Engine;

/// <param name="Area">What the sprite covers, as fractions of the glyph's ink.</param>
internal sealed record GlyphSprite(Sprite Sprite, Rect Area);

/// <summary>
/// Glyphs as white vector sprites. They share the atlas and the batches of all other art, and its ladder of sizes
/// keeps a label that is being scaled from filling the atlas.
/// </summary>
internal static class GlyphSprites
{
    // Clear pixels all round, in ems, which give the edges room to be smooth even at the smallest sizes.
    private const float Margin = 0.06f;
    private const float PixelsPerEm = 128;

    private static readonly ConcurrentDictionary<(Typeface Face, ushort Id, int Spread), GlyphSprite> Sprites = new();

    /// <summary>The glyph, thickened all round by <paramref name="spread"/> ems.</summary>
    public static GlyphSprite Get(Typeface face, ushort id, float spread) =>
        Sprites.GetOrAdd((face, id, Mathf.RoundToInt(spread * 200)), static key => Create(key.Face, key.Id, key.Spread / 200f));

    private static GlyphSprite Create(Typeface face, ushort id, float spread)
    {
        var ink = face.InkBounds(id);
        var box = ink.Expand(spread + Margin);
        var sprite = Sprite.FromDrawing(box.Size * PixelsPerEm, canvas =>
        {
            using var paint = new SKPaint();
            paint.IsAntialias = true;
            paint.Color = SKColors.White;
            paint.Style = spread > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = 2 * spread * Typeface.UnitsPerEm;
            canvas.Translate(-box.X * PixelsPerEm, box.YMax * PixelsPerEm);
            canvas.Scale(PixelsPerEm / Typeface.UnitsPerEm);
            canvas.DrawPath(face.Outline(id), paint);
        });
        return new GlyphSprite(sprite, new Rect((box.Min - ink.Min) / ink.Size, box.Size / ink.Size));
    }
}
