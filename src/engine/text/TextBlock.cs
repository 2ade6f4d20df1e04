using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>A range of glyphs on one line. Its width leaves out the spaces at its end.</summary>
/// <param name="Baseline">Down from the top of the block.</param>
/// <param name="Scale">That of its largest character.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float Scale);

/// <summary>Shaped text broken into lines. Everything is in ems, so one shaping serves every font size.</summary>
internal sealed class TextBlock
{
    // The same for every typeface, and chosen so that capitals and digits sit in the middle of their line.
    public const float Ascent = 0.95f;
    public const float Descent = 0.25f;

    // A box made from the preferred size must hold the text despite rounding.
    private const float Tolerance = 0.002f;
    private const string NeverStartLine = "、。，．！？：；）」』】ー々っゃゅょッャュョ…!?,.:;)";
    private const string NeverEndLine = "（「『【(";

    private readonly List<ShapedGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private bool _hasSplitWord;

    public RichText Text { get; } = new();

    public ReadOnlySpan<ShapedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    /// <summary>As of the last <see cref="Break"/>. Even an empty text has a line.</summary>
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    public float LineSpacing { get; set; } = 1;

    public void Shape(Font font)
    {
        TextShaper.Shared.Shape(Text, font, _glyphs);
        WidenDigitGroupBlanks();
    }

    /// <summary>Breaks the text into lines no longer than the width and returns the size they take.</summary>
    public Vector2 Break(float width)
    {
        _lines.Clear();
        _hasSplitWord = false;
        var (start, widest) = (0, 0f);
        do
        {
            var end = FindLineEnd(start, width + Tolerance);
            widest = Math.Max(widest, AddLine(start, end).Width);
            start = end;
        }
        while (start < _glyphs.Count);

        if (Text.Plain.EndsWith('\n'))
            AddLine(start, start);
        return new Vector2(widest, _lines[^1].Baseline + Descent * _lines[^1].Scale);
    }

    /// <summary>The largest font size in the range at which the text fits the box with all its words whole.</summary>
    public float FindFittingSize(Vector2 box, bool wrap, float min, float max)
    {
        if (min >= max || Fits(box / max, wrap))
            return max;

        for (var step = 0; step < 10; step++)
        {
            var middle = (min + max) / 2;
            if (Fits(box / middle, wrap))
                min = middle;
            else
                max = middle;
        }

        return min;
    }

    public bool IsBlank(in ShapedGlyph glyph) => Text.Plain[glyph.Index] is ' ' or '\n' or '\t' or '\u200B' or '\u3000';

    // A blank between two digits parts the groups of an amount, "2 000". An outline drawn round the digits closes the
    // typeface's blank at small sizes, so that "2 000" read as "2000"; as wide as a digit, the gap split "+1 000" into
    // "+1" and "000" at large sizes. So the blank is sized from the ink of the digits beside it: what shows between
    // their outlines is this much of an em at every size and beside any digit, the narrow "1" as the round "0".
    internal const float DigitGroupGap = 0.15f;

    // The outline of the game's outlined type, which each of the two digits spreads towards the other.
    internal const float DigitOutline = 0.085f;

    private void WidenDigitGroupBlanks()
    {
        var plain = Text.Plain;
        for (var i = 1; i < _glyphs.Count - 1; i++)
        {
            var (before, glyph, after) = (_glyphs[i - 1], _glyphs[i], _glyphs[i + 1]);
            if (plain[glyph.Index] != ' ' || !char.IsAsciiDigit(plain[before.Index]) || !char.IsAsciiDigit(plain[after.Index])
                || before.Face is null || after.Face is null)
                continue;

            var (left, right) = (before.Face.InkBounds(before.Id), after.Face.InkBounds(after.Id));
            var bearings = before.Advance - left.XMax + right.X;
            _glyphs[i] = glyph with { Advance = Math.Max(0, DigitGroupGap + 2 * DigitOutline - bearings) };
        }
    }

    private static bool IsIdeographic(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    private bool Fits(Vector2 box, bool wrap)
    {
        var size = Break(wrap ? box.X : float.PositiveInfinity);
        return !_hasSplitWord && size.X <= box.X + Tolerance && size.Y <= box.Y + Tolerance;
    }

    private int FindLineEnd(int start, float width)
    {
        var (pen, wordStart, letterStart) = (0f, start, start);
        for (var i = start; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            if (Text.Plain[glyph.Index] == '\n')
                return i + 1;

            if (i > start && glyph.Index != _glyphs[i - 1].Index)
            {
                letterStart = i;
                if (CanBreakBefore(i))
                    wordStart = i;
            }

            pen += glyph.Advance;
            if (pen <= width || letterStart == start || IsBlank(glyph))
                continue;

            _hasSplitWord |= wordStart == start;
            return wordStart > start ? wordStart : letterStart;
        }

        return _glyphs.Count;
    }

    private bool CanBreakBefore(int glyph)
    {
        var index = _glyphs[glyph].Index;
        var (before, after) = (Text.Plain[index - 1], Text.Plain[index]);
        if (IsBlank(_glyphs[glyph]) || NeverStartLine.Contains(after) || NeverEndLine.Contains(before))
            return false;

        return IsBlank(_glyphs[glyph - 1]) || (before == '-' && char.IsLetter(after)) || IsIdeographic(before) || IsIdeographic(after);
    }

    private TextLine AddLine(int start, int end)
    {
        var (pen, width, scale) = (0f, 0f, start == end ? 1f : 0f);
        foreach (var glyph in Glyphs[start..end])
        {
            pen += glyph.Advance;
            scale = Math.Max(scale, Text[glyph.Index].Scale);
            if (!IsBlank(glyph))
                width = pen;
        }

        var baseline = _lines is [.., var above]
            ? above.Baseline + (Descent * above.Scale + Ascent * scale) * LineSpacing
            : Ascent * scale;
        _lines.Add(new TextLine(start, end, width, baseline, scale));
        return _lines[^1];
    }
}
