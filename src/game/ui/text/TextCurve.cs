namespace Core.UI;

/// <summary>Bends a label's baseline along a curve that runs from the left edge of its rectangle to the right.</summary>
internal sealed class TextCurve : GlyphEffect
{
    private const float TangentStep = 0.0001f;

    public Curve Curve { get; set; } = new(new Keyframe(0, 0), new Keyframe(0.5f, 0.5f), new Keyframe(1, 0));

    /// <summary>The height, in the label's units, of a curve value of 1.</summary>
    public float Scale { get; set; } = 10;

    // Runs every frame, so it follows the text, the curve and the scale without being told.
    protected override void Reshape()
    {
        Text.ResetGlyphs();
        var box = Text.Node.Width > 0 ? Text.Node.Rect : Text.TextBounds;
        foreach (ref var glyph in Text.Glyphs)
        {
            var anchor = new Vector2((glyph.Corners[0].X + glyph.Corners[2].X) / 2, glyph.Baseline);
            var along = (anchor.X - box.X) / box.Width;
            var lift = Curve.Evaluate(along) * Scale;
            var rise = Curve.Evaluate(along + TangentStep) * Scale - lift;
            var turn = MathF.Atan2(rise, box.Width * TangentStep) * Mathf.Rad2Deg;
            foreach (ref var corner in glyph.Corners)
                corner = anchor + new Vector2(0, lift) + (corner - anchor).Rotated(turn);
        }
    }
}
