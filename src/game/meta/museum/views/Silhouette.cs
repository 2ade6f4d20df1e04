using System.Collections.Concurrent;
using SkiaSharp;

namespace Game.Museum;

/// <summary>
/// The flat white shape of a drawing, for an object that is not built yet and for the outlines around it. An image
/// tints it to any colour; tinting the drawing itself would only darken it and leave its details showing.
/// </summary>
internal static class Silhouette
{
    private static readonly ConcurrentDictionary<Sprite, Sprite> Made = new();

    public static Sprite Of(Sprite drawing) => Made.GetOrAdd(drawing, static drawing => Sprite.FromDrawing(
        drawing.Size,
        canvas =>
        {
            using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) };
            canvas.SaveLayer(paint);
            drawing.Paint(canvas, new SKRect(0, 0, drawing.Size.X, drawing.Size.Y));
            canvas.Restore();
        },
        drawing.Pivot,
        drawing.PixelsPerUnit,
        drawing.Border));
}
