namespace Core.Localization;

/// <summary>Gives each main font the fallbacks that a language needs.</summary>
internal sealed class FontManager(FontSettings? settings = null)
{
    public async Task SetupFontFallbacks(Locale locale)
    {
        var configs = settings?.Configs.OfType<FontConfig>().ToList() ?? [];
        await Task.WhenAll(configs.Select(config => Setup(config, locale)));
        if (configs is [{ MainFont.Asset: { } first }, ..])
            Font.Default = first;
    }

    public static async Task Setup(FontConfig config, Locale locale)
    {
        if (await LoadFont(config.MainFont) is not { } mainFont)
            return;

        // Loaded before the list is emptied, so that two set-ups that overlap cannot both add to it.
        var fallbacks = await Task.WhenAll(config.FallbacksFor(locale).Select(LoadFont));
        foreach (var old in mainFont.Fallbacks)
            Log.Info($"[FontManager] Clear fallback {old} from {mainFont.AssetName}");
        mainFont.Fallbacks.Clear();

        foreach (var font in fallbacks.OfType<Font>())
        {
            Log.Info($"[FontManager] Add font {font.AssetName} as fallback to {mainFont.AssetName}");
            mainFont.Fallbacks.Add(font);
        }
    }

    /// <summary>Fonts are never released. One whose first load is still under way gives null.</summary>
    public static async Task<Font?> LoadFont(FontAssetReference? reference)
    {
        Log.Info($"[FontManager] Load font {reference}");
        if (reference is null)
        {
            Log.Error("[FontManager] LoadFont: assetRef == null");
            return null;
        }

        if (reference.IsValid())
            return reference.Asset;

        await reference.LoadAsync().Completion;
        if (reference.Asset is null)
            Log.Error($"[FontManager] Can't load font '{reference.AssetId}'");
        return reference.Asset;
    }
}
