/*
 * A changed angle or text only marks the glyphs as dirty; Reshape does the work once, before
 * rendering.
 */
namespace Core.UI;

/// <summary>Slants a label's glyphs about their baseline.</summary>
internal sealed class TextSkew : GlyphEffect
{
    private float _angle;
    private bool _dirty;

    /// <summary>Degrees; a positive angle leans to the right.</summary>
    public float Angle { get; set; }

    protected override void Update()
    {
        if (!Mathf.Approximately(Angle, _angle))
            OnTextChanged();
    }

    protected override void OnTextChanged()
    {
        _angle = Angle;
        _dirty = true;
    }

    protected override void Reshape()
    {
        if (!_dirty)
            return;

        _dirty = false;
        // Slanting starts from the straight glyphs, or each new slant would add to the last.
        Text.ResetGlyphs();
        var slope = MathF.Tan(_angle * Mathf.Deg2Rad);
        foreach (ref var glyph in Text.Glyphs)
        {
            // At 45 degrees the slope is 1, so a corner 10 above the baseline moves 10 to the
            // right, and one below it moves left.
            foreach (ref var corner in glyph.Corners)
                corner.X += (corner.Y - glyph.Baseline) * slope;
        }
    }
}
