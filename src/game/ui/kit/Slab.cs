using SkiaSharp;

namespace Core.UI;

/// <summary>The kit's raised shape: a gradient face with a gloss, standing on its darker edge and a shadow.</summary>
/// <remarks>
/// A slab that keeps its look is painted once into a single picture and then drawn as one sprite, which fills each
/// pixel once instead of four times. While its size, tone or depth is changing it is drawn layer by layer.
/// </remarks>
internal sealed class Slab : Graphic
{
    private const float OutlineWidth = 5;
    private const float ShadowDrop = 10;

    // Clear room round the picture, so that the smoothed edges are not cut off.
    private const float Pad = 2;

    // Above this many square units the picture would cost more atlas room than the layers cost pixels; large panels
    // draw their layers, of which only the foot strip lies under the face.
    private const float LargestArea = 1400 * 420;

    private const int MostLooks = 160;

    private static readonly Dictionary<Look, Sprite> Pictures = [];

    private Look _lastLook;
    private Sprite? _picture;

    public Tone Tone { get; set => Changed(ref field, value); } = Tone.Plum;

    public float Radius { get; set => Changed(ref field, value); } = 52;

    /// <summary>How far the edge reaches below the node's rectangle.</summary>
    public float Depth { get; set => Changed(ref field, value); } = 12;

    public bool HasGloss { get; set => Changed(ref field, value); } = true;

    // The face's gradient is solid inside its rounded corners and outline, whichever way the slab is drawn.
    public override Rect? OpaqueArea
    {
        get
        {
            var inset = Math.Max(Radius, OutlineWidth);
            var face = Node.Rect;
            var solid = Color.A >= 1 && Tone.Top.A >= 1 && Tone.Bottom.A >= 1 && face.Width > 2 * inset && face.Height > 2 * inset;
            return solid ? face.Expand(-inset) : null;
        }
    }

    // The darker edge under the face is drawn as part of the slab and takes the pointer with it: a click on a shelf's
    // lower lip fell through to what lay behind. The soft shadow under the edge takes none.
    protected override bool ContainsLocal(Vector2 point)
    {
        var face = Node.Rect.Expand(RaycastMargin);
        return (face with { Y = face.Y - Depth, Height = face.Height + Depth }).Contains(point);
    }

    protected override void OnDraw(Painter painter)
    {
        var face = Node.Rect;
        if (face.Width <= 0 || face.Height <= 0)
            return;

        // A look drawn twice in a row has settled; the first time, or while it keeps changing, the layers are drawn.
        var look = new Look(Tone, face.Width, face.Height, Radius, Depth, HasGloss);
        if (!look.IsSameAs(_lastLook))
        {
            (_lastLook, _picture) = (look, null);
            DrawLayers(painter, face);
            return;
        }

        if (face.Width * face.Height > LargestArea)
        {
            DrawLayers(painter, face);
            return;
        }

        _picture ??= PictureOf(look);
        var bounds = new Rect(face.X - Pad, face.Y - Depth - ShadowDrop - Pad, face.Width + 2 * Pad, face.Height + Depth + ShadowDrop + 2 * Pad);
        painter.DrawSprite(_picture, bounds, Color);
    }

    private void DrawLayers(Painter painter, Rect face)
    {
        var (edge, shadow, gloss) = (Tone.Edge * Color, Palette.Shadow * Color, Palette.Gloss * Color);

        // Only the strip that shows: under a large panel the rest would be a screenful of wasted pixels.
        var foot = face with { Y = face.Y - Depth, Height = Math.Min(face.Height, 2 * Radius) + Depth };
        Box.DrawRounded(painter, foot with { Y = foot.Y - ShadowDrop }, Radius, shadow, shadow);
        Box.DrawRounded(painter, foot, Radius, edge, edge);
        Box.DrawRounded(painter, face, Radius, Tone.Top * Color, Tone.Bottom * Color, edge, OutlineWidth);
        if (HasGloss)
            Box.DrawRounded(painter, GlossOf(face), Radius * 0.65f, gloss, gloss);
    }

    private static Rect GlossOf(Rect face)
    {
        var height = Math.Min(face.Height * 0.36f, 70);
        var (side, top) = (Math.Min(20, face.Width * 0.17f), Math.Min(12, face.Height * 0.1f));
        return new Rect(face.X + side, face.YMax - top - height, face.Width - 2 * side, height);
    }

    private static Sprite PictureOf(Look look)
    {
        if (Pictures.TryGetValue(look, out var picture))
            return picture;

        // Slabs settle on few looks; should they keep taking new ones, the collection starts afresh.
        if (Pictures.Count >= MostLooks)
            Pictures.Clear();

        var size = new Vector2(look.Width + 2 * Pad, look.Height + look.Depth + ShadowDrop + 2 * Pad);
        return Pictures[look] = Sprite.FromDrawing(size, canvas => Paint(canvas, look));
    }

    // The same layers as above, in the picture's own units with y running down from the face's top.
    private static void Paint(SKCanvas canvas, Look look)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var face = SKRect.Create(Pad, Pad, look.Width, look.Height);
        var footHeight = Math.Min(look.Height, 2 * look.Radius);
        var foot = SKRect.Create(face.Left, face.Bottom - footHeight, look.Width, footHeight + look.Depth);

        Fill(canvas, paint, SKRect.Create(foot.Left, foot.Top + ShadowDrop, foot.Width, foot.Height), look.Radius, Palette.Shadow);
        Fill(canvas, paint, foot, look.Radius, look.Tone.Edge);

        // The fill ends halfway under the outline, leaving neither a fringe outside it nor a gap inside.
        var outline = Math.Min(OutlineWidth, Math.Min(look.Width, look.Height) / 2);
        var radius = RadiusIn(face, look.Radius);
        var inset = look.Tone.Edge.A >= 1 ? outline / 2 : 0;
        var inner = SKRect.Inflate(face, -inset, -inset);
        using (var gradient = SKShader.CreateLinearGradient(
                   new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                   [new SKColor(look.Tone.Top.ToArgb()), new SKColor(look.Tone.Bottom.ToArgb())], SKShaderTileMode.Clamp))
        {
            paint.Shader = gradient;
            canvas.DrawRoundRect(inner, Math.Max(0, radius - inset), Math.Max(0, radius - inset), paint);
            paint.Shader = null;
        }

        paint.Color = new SKColor(look.Tone.Edge.ToArgb());
        using (var outer = new SKRoundRect(face, radius))
        using (var hole = new SKRoundRect(SKRect.Inflate(face, -outline, -outline), Math.Max(0, radius - outline)))
            canvas.DrawRoundRectDifference(outer, hole, paint);

        if (!look.HasGloss)
            return;

        var gloss = GlossOf(new Rect(0, 0, look.Width, look.Height));
        Fill(canvas, paint, SKRect.Create(face.Left + gloss.X, face.Top + look.Height - gloss.YMax, gloss.Width, gloss.Height), look.Radius * 0.65f, Palette.Gloss);
    }

    private static void Fill(SKCanvas canvas, SKPaint paint, SKRect area, float radius, Color color)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        paint.Color = new SKColor(color.ToArgb());
        var corner = RadiusIn(area, radius);
        canvas.DrawRoundRect(area, corner, corner, paint);
    }

    private static float RadiusIn(SKRect area, float radius) => Math.Clamp(radius, 0, Math.Min(area.Width, area.Height) / 2);

    private readonly record struct Look(Tone Tone, float Width, float Height, float Radius, float Depth, bool HasGloss)
    {
        // Field by field, and the tone by reference first: this runs for every slab in every frame.
        public bool IsSameAs(Look other) =>
            Width == other.Width && Height == other.Height && Radius == other.Radius && Depth == other.Depth
            && HasGloss == other.HasGloss && other.Tone is not null && (ReferenceEquals(Tone, other.Tone) || Tone.Equals(other.Tone));
    }
}
