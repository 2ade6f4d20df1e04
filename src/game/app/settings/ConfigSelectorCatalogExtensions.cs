namespace Core.RemoteSettings;

internal static class ConfigSelectorCatalogExtensions
{
    // What each catalog chose when it last said so. Readers such as the gallery's tiles ask on every read, hundreds of
    // times as a screen opens, so a choice is logged when it is first made and whenever it changes.
    private static readonly RunLocal<Dictionary<object, (object Settings, bool IsDefault)>> LastChoices =
        new(() => new Dictionary<object, (object, bool)>(ReferenceEqualityComparer.Instance));

    /// <summary>The first variant whose requirements hold right now, else the default. Each call chooses afresh.</summary>
    public static TSettings Select<TConfig, TSettings>(
        this SettingsSelectorCatalog<TConfig, TSettings> catalog, RequirementChecker checker)
        where TConfig : RemoteConfig<TConfig>
        where TSettings : RemoteConfigSettings<TConfig>
    {
        var name = catalog.GetType().Name;
        if (catalog.Configs.FirstOrDefault(entry => checker.Check(entry.Requirements)) is { } winner)
        {
            if (IsNewChoice(catalog, winner.Settings, isDefault: false))
                Log.Info($"[SettingsSelectorCatalog | {name}] Selected {winner.Settings.AssetName}");
            return winner.Settings;
        }

        if (IsNewChoice(catalog, catalog.DefaultSettings, isDefault: true))
            Log.Info($"[SettingsSelectorCatalog |{name}] Selected default {catalog.DefaultSettings.AssetName}");
        return catalog.DefaultSettings;
    }

    public static IEnumerable<TSettings> AllSettings<TConfig, TSettings>(this SettingsSelectorCatalog<TConfig, TSettings> catalog)
        where TConfig : RemoteConfig<TConfig>
        where TSettings : RemoteConfigSettings<TConfig> => catalog.EnumerateAllSettings();

    private static bool IsNewChoice(object catalog, object settings, bool isDefault)
    {
        var choices = LastChoices.Value;
        lock (choices)
        {
            if (choices.TryGetValue(catalog, out var last) && ReferenceEquals(last.Settings, settings) && last.IsDefault == isDefault)
                return false;

            choices[catalog] = (settings, isDefault);
            return true;
        }
    }
}
