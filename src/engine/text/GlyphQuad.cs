using System.Runtime.CompilerServices;

namespace Gemlace.Engine;

/// <summary>Four points, clockwise from the lower left: 0 and 2 are opposite, and so are 1 and 3.</summary>
[InlineArray(4)]
public struct GlyphCorners
{
    private Vector2 _first;
}

/// <summary>A visible glyph or icon of a label, in the label's own space. Its outline and shadow follow its corners.</summary>
public struct GlyphQuad
{
    public GlyphCorners Corners;

    internal GlyphQuad(Rect box, float baseline, int index)
    {
        Corners[0] = box.Min;
        Corners[1] = new Vector2(box.X, box.YMax);
        Corners[2] = box.Max;
        Corners[3] = new Vector2(box.XMax, box.Y);
        Baseline = baseline;
        Index = index;
    }

    public float Baseline { get; }

    /// <summary>Its first character in <see cref="Label.PlainText"/>.</summary>
    public int Index { get; }

    /// <summary>Null for an icon.</summary>
    internal Typeface? Face { get; init; }

    internal ushort Id { get; init; }

    /// <summary>Its font size, in the label's units.</summary>
    internal float Size { get; init; }

    /// <summary>The point at fractions of the quad from its lower left corner, which may lie outside it.</summary>
    internal readonly Vector2 PointAt(float x, float y) =>
        Vector2.Lerp(Vector2.Lerp(Corners[0], Corners[3], x), Vector2.Lerp(Corners[1], Corners[2], x), y);
}
