using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>The lines of a <see cref="TextBlock"/> placed in a box: quads to draw, and cells to point at.</summary>
internal sealed class TextGeometry
{
    private const float CapitalMiddle = (TextBlock.Ascent - TextBlock.Descent) / 2;

    private readonly List<GlyphQuad> _quads = [];
    private readonly List<Cell> _cells = [];
    private readonly List<ShapedGlyph> _visualOrder = [];
    private Rect _endCaret;

    public Span<GlyphQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>The box of the lines, whatever the glyphs' own extent.</summary>
    public Rect Bounds { get; private set; }

    public void Build(TextBlock block, Rect box, Anchor alignment, float fontSize, float wrapWidth)
    {
        _quads.Clear();
        _cells.Clear();
        var size = block.Break(wrapWidth / fontSize) * fontSize;
        var align = alignment.ToFraction();
        Bounds = new Rect(box.Min + (box.Size - size) * align, size);

        foreach (var line in block.Lines)
        {
            var pen = new Vector2(box.X + (box.Width - line.Width * fontSize) * align.X, Bounds.YMax - line.Baseline * fontSize);
            AddLine(block, line, pen, fontSize);
        }
    }

    /// <summary>The upright stroke before a character, or after the last.</summary>
    public Rect CaretAt(int index)
    {
        foreach (var cell in _cells)
        {
            if (cell.Index == index)
                return cell.Box with { X = cell.IsReversed ? cell.Box.XMax : cell.Box.X, Width = 0 };
        }

        // Inside a ligature there is no cell of its own.
        return _cells.Exists(cell => cell.Index > index) ? CaretAt(index + 1) : _endCaret;
    }

    /// <summary>The character drawn under a point, or -1 where there is none.</summary>
    public int IndexAt(Vector2 point)
    {
        foreach (var cell in _cells)
        {
            if (cell.Box.Contains(point))
                return cell.Index;
        }

        return -1;
    }

    private void AddLine(TextBlock block, TextLine line, Vector2 pen, float fontSize)
    {
        _visualOrder.Clear();
        _visualOrder.AddRange(block.Glyphs[line.Start..line.End]);
        var glyphs = CollectionsMarshal.AsSpan(_visualOrder);

        // Spaces at the end hang outside the line, on the right whichever way it runs.
        var inked = glyphs.Length;
        while (inked > 0 && block.IsBlank(glyphs[inked - 1]))
            inked--;
        TextDirection.Reorder(glyphs[..inked]);

        var em = line.Scale * fontSize;
        var caret = new Rect(pen.X, pen.Y - TextBlock.Descent * em, 0, (TextBlock.Ascent + TextBlock.Descent) * em);
        _endCaret = caret;
        foreach (var glyph in glyphs)
        {
            var cell = new Cell(glyph.Index, caret with { X = pen.X, Width = glyph.Advance * fontSize }, glyph.Level % 2 == 1);
            _cells.Add(cell);
            if (glyph.Index == block.Glyphs[^1].Index)
                _endCaret = caret with { X = cell.IsReversed ? cell.Box.X : cell.Box.XMax };

            AddQuads(block, glyph, pen, fontSize);
            pen.X += cell.Box.Width;
        }
    }

    private void AddQuads(TextBlock block, in ShapedGlyph glyph, Vector2 pen, float fontSize)
    {
        var markup = block.Text[glyph.Index];
        var size = markup.Scale * fontSize;
        if (markup.Icon is not null)
        {
            var side = TextShaper.IconSize * size;
            var square = new Rect(pen.X, pen.Y + CapitalMiddle * size - side / 2, side, side);
            _quads.Add(new GlyphQuad(square, pen.Y, glyph.Index) { Size = size });
        }
        else if (!block.IsBlank(glyph) && glyph.Face?.InkBounds(glyph.Id) is { Width: > 0, Height: > 0 } ink)
        {
            var box = new Rect(pen + glyph.Offset * fontSize + ink.Min * size, ink.Size * size);
            _quads.Add(new GlyphQuad(box, pen.Y, glyph.Index) { Face = glyph.Face, Id = glyph.Id, Size = size });
        }

        if (markup.IsUnderlined && glyph is { Advance: > 0, Face: { } face } && face.Shaper.TryGetGlyph('_', out var underscore))
        {
            // Each stretch overlaps the next, so that their soft ends don't show.
            var box = new Rect(pen.X - 0.03f * size, pen.Y - 0.19f * size, glyph.Advance * fontSize + 0.06f * size, 0.07f * size);
            _quads.Add(new GlyphQuad(box, pen.Y, glyph.Index) { Face = face, Id = (ushort)underscore, Size = size });
        }
    }

    private readonly record struct Cell(int Index, Rect Box, bool IsReversed);
}
