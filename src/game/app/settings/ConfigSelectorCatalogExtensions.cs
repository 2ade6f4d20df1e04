/*
 * Picks settings out of a selector catalog. Select tests each entry's requirements through the
 * checker and falls back to the catalog's default, while AllSettings passes on everything the
 * catalog enumerates, with no checker involved.
 */
namespace Core.RemoteSettings;

internal static class ConfigSelectorCatalogExtensions
{
    /// <summary>The first variant whose requirements hold right now, else the default. Each call chooses afresh and logs its choice.</summary>
    public static TSettings Select<TConfig, TSettings>(
        this SettingsSelectorCatalog<TConfig, TSettings> catalog, RequirementChecker checker)
        where TConfig : RemoteConfig<TConfig>
        where TSettings : RemoteConfigSettings<TConfig>
    {
        var name = catalog.GetType().Name;
        // Order in Configs is the precedence: if the second and third entries both pass, the
        // second wins and the third is not checked.
        if (catalog.Configs.FirstOrDefault(entry => checker.Check(entry.Requirements)) is { } winner)
        {
            Log.Info($"[SettingsSelectorCatalog | {name}] Selected {winner.Settings.AssetName}");
            return winner.Settings;
        }

        Log.Info($"[SettingsSelectorCatalog |{name}] Selected default {catalog.DefaultSettings.AssetName}");
        return catalog.DefaultSettings;
    }

    public static IEnumerable<TSettings> AllSettings<TConfig, TSettings>(this SettingsSelectorCatalog<TConfig, TSettings> catalog)
        where TConfig : RemoteConfig<TConfig>
        where TSettings : RemoteConfigSettings<TConfig> => catalog.EnumerateAllSettings();
}
