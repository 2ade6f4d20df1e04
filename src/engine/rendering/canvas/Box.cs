using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// A rounded rectangle with a vertical gradient and an outline. All boxes are tinted nine-slices of a few shared white
/// shapes, so they batch with each other and with sprites, and any property can be animated.
/// </summary>
public class Box : Graphic
{
    // The shapes' measures in their own pixels. The clear margin gives the straight edges their smoothing.
    private const int Corner = 64;
    private const int Margin = 16;
    private const int Side = 2 * (Margin + Corner) + 32;

    private static readonly Dictionary<(int Radius, int Outline), Sprite> Shapes = [];

    /// <summary>The colour at the top, and throughout without <see cref="BottomFill"/>. <see cref="Drawable.Color"/> tints all.</summary>
    public Color Fill { get; set => Changed(ref field, value); } = Color.White;

    public Color? BottomFill { get; set => Changed(ref field, value); }

    /// <summary>At most half the shorter side counts, so a large one makes a pill or a disc.</summary>
    public float Radius { get; set => Changed(ref field, value); }

    public Color Outline { get; set => Changed(ref field, value); } = Color.Black;

    /// <summary>The outline lies inside the rectangle.</summary>
    public float OutlineWidth { get; set => Changed(ref field, value); }

    /// <summary>Draws such a shape for another drawable.</summary>
    public static void DrawRounded(
        Painter painter, Rect rect, float radius, Color top, Color bottom, Color outline = default, float outlineWidth = 0)
    {
        var half = MathF.Min(rect.Width, rect.Height) / 2;
        if (half <= 0)
            return;

        radius = Mathf.Clamp(radius, 0, half);
        outlineWidth = outline.A > 0 ? Mathf.Clamp(outlineWidth, 0, half) : 0;

        // Ending halfway under a solid outline, the fill leaves neither a fringe outside it nor a gap inside.
        var inset = outline.A >= 1 ? outlineWidth / 2 : 0;
        if (top.A > 0 || bottom.A > 0)
            DrawShape(painter, rect.Expand(-inset), MathF.Max(0, radius - inset), 0, top, bottom);
        if (outlineWidth > 0)
            DrawShape(painter, rect, radius, outlineWidth, outline, outline);
    }

    protected override void OnDraw(Painter painter) =>
        DrawRounded(painter, Node.Rect, Radius, Fill * Color, (BottomFill ?? Fill) * Color, Outline * Color, OutlineWidth);

    private static void DrawShape(Painter painter, Rect rect, float radius, float outline, Color top, Color bottom)
    {
        var scale = MathF.Max(radius, outline) / Corner;
        if (scale <= 0)
        {
            painter.DrawSliced(Sprite.White, rect, top, bottomColor: bottom);
            return;
        }

        var key = (Radius: Mathf.RoundToInt(radius / scale), Outline: Mathf.CeilToInt(outline / scale));
        if (!Shapes.TryGetValue(key, out var shape))
            Shapes[key] = shape = CreateShape(key.Radius, key.Outline);

        // The gradient runs on through the margin, so that it has its own colours at the visible edges.
        var beyond = Margin * scale / rect.Height;
        (top, bottom) = (Color.LerpUnclamped(top, bottom, -beyond), Color.LerpUnclamped(bottom, top, -beyond));
        painter.DrawSliced(shape, rect.Expand(Margin * scale), top, scale, bottom, fillCenter: outline <= 0);
    }

    private static Sprite CreateShape(int radius, int outline) =>
        Sprite.FromDrawing(new Vector2(Side), border: new Border(Margin + Corner), draw: canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var outer = new SKRoundRect(new SKRect(Margin, Margin, Side - Margin, Side - Margin), radius);
            using var inner = new SKRoundRect(SKRect.Inflate(outer.Rect, -outline, -outline), Math.Max(0, radius - outline));
            if (outline > 0)
                canvas.DrawRoundRectDifference(outer, inner, paint);
            else
                canvas.DrawRoundRect(outer, paint);
        });
}
