namespace Core.RemoteSettings;

internal static class ConfigSelectorCatalogExtensions
{
    /// <summary>
    /// The first variant whose requirements hold right now, else the default. The choice is logged when it differs
    /// from the one logged before, since views ask for it many times over.
    /// </summary>
    public static TSettings Select<TConfig, TSettings>(
        this SettingsSelectorCatalog<TConfig, TSettings> catalog, RequirementChecker checker)
        where TConfig : RemoteConfig<TConfig>
        where TSettings : RemoteConfigSettings<TConfig>
    {
        var winner = catalog.Configs.FirstOrDefault(entry => checker.Check(entry.Requirements));
        var selection = (object?)winner ?? catalog.DefaultSettings;
        if (!ReferenceEquals(selection, catalog.LastLoggedSelection))
        {
            catalog.LastLoggedSelection = selection;
            var name = catalog.GetType().Name;
            Log.Info(winner is null
                ? $"[SettingsSelectorCatalog |{name}] Selected default {catalog.DefaultSettings.AssetName}"
                : $"[SettingsSelectorCatalog | {name}] Selected {winner.Settings.AssetName}");
        }

        return winner is null ? catalog.DefaultSettings : winner.Settings;
    }

    public static IEnumerable<TSettings> AllSettings<TConfig, TSettings>(this SettingsSelectorCatalog<TConfig, TSettings> catalog)
        where TConfig : RemoteConfig<TConfig>
        where TSettings : RemoteConfigSettings<TConfig> => catalog.EnumerateAllSettings();
}
