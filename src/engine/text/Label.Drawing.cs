/*
 * Draws the label from back to front: shadow, outline if it has a width, then fills and icons.
 * After a visibility test, each layer is its own pass over the quads from Place, which lays out
 * again only when the last layout no longer holds, so the passes see the same quads, edits
 * included. A quad's Index leads back to the markup of its character.
 */
namespace Gemlace.Engine;

public sealed partial class Label
{
    /// <summary>
    /// Never cleared, so a label logs one error however many frames or names miss.
    /// </summary>
    private bool _hasReportedMissingIcon;

    // Generous, because an effect may have bent the glyphs well away from their lines.
    private Rect Reach => TextBounds.Expand(TextBounds.Width / 2 + FittedFontSize);

    protected override void OnDraw(Painter painter)
    {
        if (!painter.IsVisible(Reach))
            return;

        // Whole layers in turn, so that no glyph's outline covers its neighbour's fill.
        DrawBackLayer(painter, Style.Shadow, Style.ShadowOffset);
        if (Style.OutlineWidth > 0)
            DrawBackLayer(painter, Style.Outline, Vector2.Zero);

        foreach (ref readonly var glyph in Place().Quads)
        {
            var markup = _block.Text[glyph.Index];
            // A tag's colour replaces the fill and takes only the alpha of Color, not its tint:
            // 0.5 in the tag and 0.5 in Color give 0.25.
            var fill = markup.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Style.Fill * Color;
            if (markup.Icon is null)
                DrawGlyph(painter, glyph, SpreadOf(markup), Vector2.Zero, fill);
            else if (FindIcon(markup.Icon) is { } icon)
                DrawIcon(painter, glyph, icon, Color.White.WithAlpha(fill.A));
        }
    }

    private static float SpreadOf(in Markup markup) => markup.IsBold ? TextShaper.BoldSpread : 0;

    private static void DrawGlyph(Painter painter, in GlyphQuad glyph, float spread, Vector2 offset, Color color)
    {
        // Icon quads have no face, which keeps icons out of the shadow and the outline.
        if (glyph.Face is null || color.A <= 0)
            return;

        var (sprite, area) = GlyphSprites.Get(glyph.Face, glyph.Id, spread);
        DrawOver(painter, glyph, sprite, area, offset * glyph.Size, color);
    }

    private static void DrawIcon(Painter painter, in GlyphQuad glyph, Sprite icon, Color color)
    {
        // The longer side fills the square and the other keeps its proportion: 200 by 100 becomes
        // 1 by 0.5, centred.
        var fitted = icon.Size / Math.Max(icon.Size.X, icon.Size.Y);
        DrawOver(painter, glyph, icon, Rect.FromCenter(new Vector2(0.5f), fitted), Vector2.Zero, color);
    }

    private static void DrawOver(Painter painter, in GlyphQuad glyph, Sprite sprite, Rect area, Vector2 offset, Color color) =>
        painter.DrawQuad(
            sprite,
            new Vertex(glyph.PointAt(area.X, area.Y) + offset, Vector2.Zero, color),
            new Vertex(glyph.PointAt(area.X, area.YMax) + offset, Vector2.UnitY, color),
            new Vertex(glyph.PointAt(area.XMax, area.YMax) + offset, Vector2.One, color),
            new Vertex(glyph.PointAt(area.XMax, area.Y) + offset, Vector2.UnitX, color));

    private void DrawBackLayer(Painter painter, Color color, Vector2 offset)
    {
        if (color.A <= 0)
            return;

        foreach (ref readonly var glyph in Place().Quads)
        {
            // These layers overlap and show through a fading fill, so they fade sooner, or the text would turn dark.
            var markup = _block.Text[glyph.Index];
            var alpha = Color.A * (markup.Color?.A ?? 1);
            // With Color.A at 0.5, an untagged glyph and full painter opacity, a solid shadow gets
            // 0.5 * 0.5 = 0.25 while a solid fill keeps 0.5.
            var faded = color.WithAlpha(color.A * alpha * alpha * painter.Opacity);
            // The shadow is spread by the outline's width too, so it matches the outlined shape.
            // Bold adds its own spread, or its thicker fill would eat into the outline.
            DrawGlyph(painter, glyph, Style.OutlineWidth + SpreadOf(markup), offset, faded);
        }
    }

    private Sprite? FindIcon(string name)
    {
        var icon = Icons?.Find(name) ?? IconSet.Default.Find(name);
        if (icon is null && !_hasReportedMissingIcon)
        {
            _hasReportedMissingIcon = true;
            Log.Error($"[Text] No icon set of {this} has '{name}'.");
        }

        return icon;
    }
}
