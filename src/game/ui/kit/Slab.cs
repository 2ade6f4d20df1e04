namespace Core.UI;

/// <summary>The kit's raised shape: a gradient face with a gloss, standing on its darker edge and a shadow.</summary>
internal sealed class Slab : Graphic
{
    private const float OutlineWidth = 5;
    private const float ShadowDrop = 10;

    public Tone Tone { get; set; } = Tone.Plum;

    public float Radius { get; set; } = 52;

    /// <summary>How far the edge reaches below the node's rectangle.</summary>
    public float Depth { get; set; } = 12;

    public bool HasGloss { get; set; } = true;

    protected override void OnDraw(Painter painter)
    {
        var face = Node.Rect;
        var (edge, shadow, gloss) = (Tone.Edge * Color, Palette.Shadow * Color, Palette.Gloss * Color);

        // Only the strip that shows: under a large panel the rest would be a screenful of wasted pixels.
        var foot = face with { Y = face.Y - Depth, Height = Math.Min(face.Height, 2 * Radius) + Depth };
        Box.DrawRounded(painter, foot with { Y = foot.Y - ShadowDrop }, Radius, shadow, shadow);
        Box.DrawRounded(painter, foot, Radius, edge, edge);
        Box.DrawRounded(painter, face, Radius, Tone.Top * Color, Tone.Bottom * Color, edge, OutlineWidth);
        if (!HasGloss)
            return;

        var height = Math.Min(face.Height * 0.36f, 70);
        var (side, top) = (Math.Min(20, face.Width * 0.17f), Math.Min(12, face.Height * 0.1f));
        Box.DrawRounded(painter, new Rect(face.X + side, face.YMax - top - height, face.Width - 2 * side, height), Radius * 0.65f, gloss, gloss);
    }
}
