/*
 * Splits a text into line breaks, icons and runs of characters, and has HarfBuzz shape each run
 * into positioned glyphs measured in ems. Shape first finds the direction levels paragraph by
 * paragraph, then walks the text; ShapeRun asks FindRun where a run ends and returns that end as
 * the next index. The level array and the HarfBuzz buffer are reused between calls, so one
 * instance can do only one Shape at a time.
 */
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Gemlace.Engine;

/// <summary>Turns characters into glyphs, in runs that each have one direction, one script and one typeface.</summary>
internal sealed class TextShaper : IDisposable
{
    /// <summary>The side of an icon's square, in ems.</summary>
    public const float IconSize = 1.1f;

    /// <summary>How far bold thickens a glyph on each side, in ems.</summary>
    public const float BoldSpread = 0.018f;

    private static readonly RunLocal<TextShaper> Cell = new(() => new TextShaper());

    private readonly Buffer _buffer = new();
    private byte[] _levels = [];

    public static TextShaper Shared => Cell.Value;

    /// <summary>Fills the list in reading order.</summary>
    public void Shape(RichText text, Font font, List<ShapedGlyph> glyphs)
    {
        glyphs.Clear();
        var plain = text.Plain.AsSpan();
        // Grows to twice the need, so 10 characters make 20 bytes. Old levels may be lost, as each
        // call writes its own.
        if (_levels.Length < plain.Length)
            _levels = new byte[plain.Length * 2];

        // A line break gets no level here, so its byte may be stale; the code below tests for '\n'
        // before it reads a level.
        foreach (var paragraph in plain.Split('\n'))
            TextDirection.FindLevels(plain[paragraph], _levels.AsSpan(paragraph));

        for (var index = 0; index < plain.Length;)
        {
            if (plain[index] == '\n')
                glyphs.Add(new ShapedGlyph(null, 0, index++, 0, default, 0));
            else if (text[index].Icon is not null)
                glyphs.Add(new ShapedGlyph(null, 0, index, IconSize * text[index].Scale, default, _levels[index++]));
            else
                index = ShapeRun(text, index, font, glyphs);
        }
    }

    public void Dispose() => _buffer.Dispose();

    private int ShapeRun(RichText text, int start, Font font, List<ShapedGlyph> glyphs)
    {
        var (face, end) = FindRun(text, start, font);
        var level = _levels[start];
        var isReversed = level % 2 == 1;

        _buffer.ClearContents();
        // Clusters count from the start of the whole text, not of the run, so they index the
        // markup directly below.
        _buffer.AddUtf16(text.Plain, start, end - start);
        _buffer.Direction = isReversed ? Direction.RightToLeft : Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        face.Shaper.Shape(_buffer);
        // HarfBuzz gives right-to-left glyphs from left to right; turning them round restores
        // reading order.
        if (isReversed)
            _buffer.Reverse();

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var index = (int)infos[i].Cluster;
            var markup = text[index];
            var scale = markup.Scale / Typeface.UnitsPerEm;
            var advance = positions[i].XAdvance * scale;
            // Marks with no advance stay at zero, so they keep their place on the letter.
            if (markup.IsBold && advance > 0 && !isReversed)
                advance += 2 * BoldSpread * markup.Scale;

            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale;
            glyphs.Add(new ShapedGlyph(face, (ushort)infos[i].Codepoint, index, advance, offset, level));
        }

        return end;
    }

    private (Typeface Face, int End) FindRun(RichText text, int start, Font font)
    {
        var plain = text.Plain;
        Rune.DecodeFromUtf16(plain.AsSpan(start), out var rune, out var length);
        var face = font.FaceFor(rune);
        var script = UnicodeFunctions.Default.GetScript(rune.Value);

        var end = start + length;
        // On a break, end stays at the first character that does not fit.
        for (; end < plain.Length && plain[end] != '\n' && text[end].Icon is null && _levels[end] == _levels[start]; end += length)
        {
            Rune.DecodeFromUtf16(plain.AsSpan(end), out rune, out length);
            var next = UnicodeFunctions.Default.GetScript(rune.Value);

            // Accents and joiners belong to the letter before them, whichever font has them.
            if (next == Script.Inherited)
                continue;
            if (font.FaceFor(rune) != face || (next != script && next != Script.Common && script != Script.Common))
                break;
            // After "(" the first Latin letter makes the run Latin, so a Cyrillic one then ends
            // it.
            if (next != Script.Common)
                script = next;
        }

        return (face, end);
    }
}
