namespace Core.Localization;

/// <summary>The languages in which the game, or a downloaded campaign, has texts.</summary>
internal sealed class LocalizationConfig : DataAsset
{
    private const string FolderName = "texts";

    private string _id = "";
    private List<LocalizationData> _localizations = [];

    public string ID => _id;

    public IReadOnlyList<LocalizationData> Localizations => _localizations;

    /// <summary>The entry of a language, else the English one.</summary>
    public LocalizationData? Get(Locale locale) =>
        _localizations.Find(data => data.Locale == locale) ?? _localizations.Find(data => data.Locale == Locale.EN);

    /// <summary>
    /// The table that the language's entry names or, if it names none, one from every "texts" folder of the catalogue
    /// that this configuration came from. A folder that lacks the language gives its English table.
    /// </summary>
    public IEnumerable<AssetLocation> LocateTables(Locale locale)
    {
        if (Get(locale) is not { } data)
            return [];
        if (data.Asset is { } asset)
            return Assets.Locate<TextAsset>(asset) is { } table ? [table] : [];

        var home = Assets.Catalogs.FirstOrDefault(catalog => catalog.Contains(AssetId));
        return (home?.Locations ?? [])
            .Where(location => location.ResourceType == typeof(TextAsset))
            .GroupBy(location => Path.GetDirectoryName(location.InternalId))
            .Where(folder => Path.GetFileName(folder.Key) == FolderName)
            .OrderBy(folder => folder.Key, StringComparer.Ordinal)
            .Select(folder => TableIn(folder, data.Locale) ?? TableIn(folder, Locale.EN))
            .OfType<AssetLocation>();
    }

    private static AssetLocation? TableIn(IEnumerable<AssetLocation> folder, Locale locale) =>
        folder.FirstOrDefault(location => location.Name.Equals(locale.ToString(), StringComparison.OrdinalIgnoreCase));
}
