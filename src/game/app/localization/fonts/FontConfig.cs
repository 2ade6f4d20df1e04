namespace Core.Localization;

/// <summary>A main font, and the fonts that supply the glyphs it lacks.</summary>
internal sealed class FontConfig
{
    private FontAssetReference? _mainFont;
    private List<FontAssetReference> _defaultFallbacks = [];
    private List<FontFallback> _fallbacks = [];

    public FontAssetReference? MainFont => _mainFont;

    public IReadOnlyList<FontAssetReference> DefaultFallbacks => _defaultFallbacks;

    public IReadOnlyList<FontFallback> Fallbacks => _fallbacks;

    /// <summary>The language's own fonts, then those for every language.</summary>
    public IEnumerable<FontAssetReference> FallbacksFor(Locale locale) =>
        [.. Fallbacks.FirstOrDefault(fallback => fallback.Locale == locale)?.Fonts ?? [], .. DefaultFallbacks];
}

internal sealed class FontFallback
{
    private Locale _locale;
    private List<FontAssetReference> _fonts = [];

    public Locale Locale => _locale;

    public IReadOnlyList<FontAssetReference> Fonts => _fonts;
}
