/*
 * Reads the tables that the configuration locates for a language, all at once, and joins them in
 * the order located.
 */
namespace Core.Localization;

/// <summary>Gives the tables of a configuration as one text.</summary>
internal sealed class LocalizationProvider(string id, LocalizationConfig? config) : ILocalizationProvider
{
    public string ID => id;

    public LocalizationConfig? Config => config;

    public async Task<string?> Load(Locale locale)
    {
        // That order matters: when merged, the first text of a key wins. No configuration or no
        // tables gives null.
        var tables = await Task.WhenAll(config?.LocateTables(locale).Select(Read) ?? []);
        return tables.Length > 0 ? string.Join('\n', tables) : null;
    }

    private static async Task<string> Read(AssetLocation location)
    {
        using var handle = Assets.LoadAsync<TextAsset>(location);
        return (await handle).Text;
    }
}
