namespace Gemlace.Engine;

/// <summary>How glyphs are painted. Lengths are fractions of the font size, so one style serves every size.</summary>
public sealed record TextStyle
{
    /// <summary>No outline and no shadow: the label's colour alone.</summary>
    public static TextStyle Plain { get; } = new();

    /// <summary>Multiplied by the label's colour, and replaced by a colour tag.</summary>
    public Color Fill { get; init; } = Color.White;

    public Color Outline { get; init; }

    /// <summary>How far the outline reaches beyond the glyph.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>The colour of a hard copy of the outlined glyph, drawn behind it.</summary>
    public Color Shadow { get; init; }

    public Vector2 ShadowOffset { get; init; }

    /// <summary>The chunky look: white, in a thick outline that is heavier below.</summary>
    public static TextStyle Outlined(Color outline) =>
        new() { Outline = outline, OutlineWidth = 0.085f, Shadow = outline, ShadowOffset = new Vector2(0, -0.07f) };

    public static TextStyle Flat(Color fill) => new() { Fill = fill };
}
