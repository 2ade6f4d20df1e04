using System.Collections.Concurrent;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using HarfBuzz = HarfBuzzSharp;

namespace Gemlace.Engine;

/// <summary>One installed font file, measured in ems with y up. It never changes, so all runs share it.</summary>
internal sealed class Typeface
{
    // Outlines and advances are read at this size, large enough for rounding not to show.
    public const int UnitsPerEm = 1024;

    private static readonly ConcurrentDictionary<(string Family, int Weight), Typeface> Loaded = new();
    private static readonly ConcurrentDictionary<int, Typeface?> ByCodePoint = new();

    private readonly ConcurrentDictionary<ushort, SKPath> _outlines = new();
    private readonly SKFont _font;

    private Typeface(SKTypeface source)
    {
        Family = source.FamilyName;
        _font = new SKFont(source, UnitsPerEm) { Hinting = SKFontHinting.None };

        using var blob = source.OpenStream(out var index)?.ToHarfBuzzBlob() ?? HarfBuzz.Blob.Empty;
        using var face = new HarfBuzz.Face(blob, index);
        Shaper = new HarfBuzz.Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
    }

    public string Family { get; }

    public HarfBuzz.Font Shaper { get; }

    /// <summary>The family's face nearest to the weight, else the system's boldest sans.</summary>
    public static Typeface Find(string family, int weight) =>
        Of(SKFontManager.Default.MatchFamily(family, Upright(weight))
            ?? SKTypeface.FromFamilyName("sans-serif", Upright((int)SKFontStyleWeight.Black))
            ?? SKTypeface.Default);

    /// <summary>A bold face of the system that has the character, if there is any.</summary>
    public static Typeface? Covering(int codePoint) => ByCodePoint.GetOrAdd(codePoint, static wanted =>
        SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, wanted) is { } found ? Of(found) : null);

    public bool Has(int codePoint) => Shaper.TryGetGlyph(codePoint, out _);

    /// <summary>In <see cref="UnitsPerEm"/> with y down, as Skia draws it.</summary>
    public SKPath Outline(ushort glyph) =>
        _outlines.GetOrAdd(glyph, static (id, font) => font.GetGlyphPath(id) ?? new SKPath(), _font);

    public Rect InkBounds(ushort glyph)
    {
        var bounds = Outline(glyph).Bounds;
        return new Rect(new Vector2(bounds.Left, -bounds.Bottom) / UnitsPerEm, new Vector2(bounds.Width, bounds.Height) / UnitsPerEm);
    }

    private static SKFontStyle Upright(int weight) => new(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private static Typeface Of(SKTypeface source) =>
        Loaded.GetOrAdd((source.FamilyName, source.FontWeight), _ => new Typeface(source));
}
