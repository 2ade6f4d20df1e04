using System.Collections.Concurrent;
using SkiaSharp;

namespace Game.DressUp;

/// <summary>
/// How a clothing item that is still to be won shows on the figure: the piece itself with its colours paled, inside a
/// dashed pink line, cut through by slanting stripes, so that the player sees what it is and where it goes without taking it
/// for something she already wears. Paled and solid it passed for a pale garment she had on (white gloves, a silver
/// tiara); evenly faded it looked like a ghost of the piece. In bands it reads as a pattern waiting to be sewn.
/// </summary>
internal static class DressUpOutline
{
    /// <summary>The line's width, in the units of the item's own drawing (560 across).</summary>
    private const float LineWidth = 5;
    private static readonly SKColor LineColor = new(0xe6, 0x3a, 0x96, 240);

    /// <summary>How far apart the line's dashes lie, in the drawing's units, and how much of that is gap.</summary>
    private const float DashPeriod = 20, DashGap = 0.4f;

    /// <summary>How much of its colour the piece keeps, how far it is lifted towards white, and how opaque it stays.</summary>
    private const float Saturation = 0.45f, Lift = 0.42f, Opacity = 1f;

    /// <summary>The stripes across the piece: how far apart they lie and how much of that each takes, in the drawing's units.</summary>
    private const float StripePeriod = 34, StripeShare = 0.42f;
    private const byte StripeAlpha = 190;

    private static readonly ConcurrentDictionary<Sprite, Sprite> Made = new();

    private static readonly float[] Paled = PaleMatrix();

    public static Sprite Of(Sprite drawing) => Made.GetOrAdd(drawing, static drawing => Sprite.FromDrawing(
        drawing.Size,
        canvas =>
        {
            var bounds = new SKRect(0, 0, drawing.Size.X, drawing.Size.Y);
            // The canvas carries its scale into the filter, so the radius is in the drawing's own units.
            var radius = LineWidth * drawing.Size.X / 560f;
            // The shape grown by the line's width, less the shape itself, is the line, cut into pink dashes the other way
            // from the stripes: a pattern's line, which no piece she wears has. A whole white line round a pale piece passed
            // for the piece itself, worn (a silver tiara, white gloves). The paled piece then fills the line in bands.
            var dash = DashPeriod * drawing.Size.X / 560f / MathF.Sqrt(2);
            using (var grown = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(LineColor, SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateDilate(radius, radius),
            })
            using (var cut = new SKPaint { BlendMode = SKBlendMode.DstOut })
            using (var gaps = new SKPaint
            {
                BlendMode = SKBlendMode.DstOut,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, dash), new SKPoint(dash, 0),
                    [SKColors.Black, SKColors.Black, SKColors.Transparent, SKColors.Transparent], [0, DashGap, DashGap, 1], SKShaderTileMode.Repeat),
            })
            {
                canvas.SaveLayer();
                canvas.SaveLayer(grown);
                drawing.Paint(canvas, bounds);
                canvas.Restore();
                canvas.SaveLayer(cut);
                drawing.Paint(canvas, bounds);
                canvas.Restore();
                canvas.DrawRect(bounds, gaps);
                canvas.Restore();
            }

            // Stripes at a slant are cut half through the piece, so that what lies under it shows in bands: a pattern laid
            // on her rather than a garment, whatever the piece's own colour. The piece's line is left whole.
            var step = StripePeriod * drawing.Size.X / 560f / MathF.Sqrt(2);
            var gap = SKColors.Black.WithAlpha(StripeAlpha);
            using (var stripes = new SKPaint
            {
                BlendMode = SKBlendMode.DstOut,
                Shader = SKShader.CreateLinearGradient(
                    new SKPoint(0, 0), new SKPoint(step, step),
                    [gap, gap, SKColors.Transparent, SKColors.Transparent], [0, StripeShare, StripeShare, 1], SKShaderTileMode.Repeat),
            })
            {
                using var pale = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(Paled) };
                canvas.SaveLayer();
                canvas.SaveLayer(pale);
                drawing.Paint(canvas, bounds);
                canvas.Restore();
                canvas.DrawRect(bounds, stripes);
                canvas.Restore();
            }
        },
        drawing.Pivot,
        drawing.PixelsPerUnit,
        drawing.Border));

    // Part of the colour goes to grey (by the eye's weights of red, green and blue), the rest is mixed with white.
    private static float[] PaleMatrix()
    {
        const float r = 0.213f, g = 0.715f, b = 0.072f, s = Saturation, keep = 1 - Lift;
        return
        [
            (r + (1 - r) * s) * keep, g * (1 - s) * keep, b * (1 - s) * keep, 0, Lift,
            r * (1 - s) * keep, (g + (1 - g) * s) * keep, b * (1 - s) * keep, 0, Lift,
            r * (1 - s) * keep, g * (1 - s) * keep, (b + (1 - b) * s) * keep, 0, Lift,
            0, 0, 0, Opacity, 0,
        ];
    }
}
