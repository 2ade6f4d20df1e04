using System.Collections.Concurrent;
using SkiaSharp;

namespace Game.DressUp;

/// <summary>
/// How a clothing item that is still to be won shows on the figure: a white line around its shape over a faint veil
/// of it, so that the player sees where it goes and what it is without taking it for something she already wears.
/// </summary>
internal static class DressUpOutline
{
    /// <summary>The line's width, in the units of the item's own drawing (560 across).</summary>
    private const float LineWidth = 5;
    private const byte VeilAlpha = 56;

    private static readonly ConcurrentDictionary<Sprite, Sprite> Made = new();

    public static Sprite Of(Sprite drawing) => Made.GetOrAdd(drawing, static drawing => Sprite.FromDrawing(
        drawing.Size,
        canvas =>
        {
            var bounds = new SKRect(0, 0, drawing.Size.X, drawing.Size.Y);
            // The canvas carries its scale into the filter, so the radius is in the drawing's own units.
            var radius = LineWidth * drawing.Size.X / 560f;
            // The shape grown by the line's width, less the shape itself, is the line; the veil then fills the shape.
            using (var grown = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateDilate(radius, radius),
            })
            {
                canvas.SaveLayer(grown);
                drawing.Paint(canvas, bounds);
                canvas.Restore();
            }

            using (var cut = new SKPaint { BlendMode = SKBlendMode.DstOut })
            {
                canvas.SaveLayer(cut);
                drawing.Paint(canvas, bounds);
                canvas.Restore();
            }

            using var veil = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White.WithAlpha(VeilAlpha), SKBlendMode.SrcIn) };
            canvas.SaveLayer(veil);
            drawing.Paint(canvas, bounds);
            canvas.Restore();
        },
        drawing.Pivot,
        drawing.PixelsPerUnit,
        drawing.Border));
}
