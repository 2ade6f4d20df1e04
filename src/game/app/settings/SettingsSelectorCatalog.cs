namespace Core.RemoteSettings;

/// <summary>The variants of a feature's settings, of which requirements choose one for the player.</summary>
internal abstract class SettingsSelectorCatalog<TConfig, TSettings> : DataAsset
    where TConfig : RemoteConfig<TConfig>
    where TSettings : RemoteConfigSettings<TConfig>
{
    protected internal List<Entry<TSettings>> _configs = [];
    protected internal TSettings _defaultSettings = null!;

    /// <summary>By descending priority.</summary>
    public IReadOnlyList<Entry<TSettings>> Configs => _configs;

    public TSettings DefaultSettings => _defaultSettings;

    /// <summary>The variants in order, then the default.</summary>
    public IEnumerable<TSettings> EnumerateAllSettings() => _configs.Select(entry => entry.Settings).Append(_defaultSettings);

    /// <summary>For content checks: logs every variant whose remote key is blank or shared, and answers whether none is.</summary>
    public bool ValidateUniqueRemoteConfigKeys()
    {
        var tag = $"[SettingsSelectorCatalog | {GetType().Name}]";
        var byKey = EnumerateAllSettings().OfType<TSettings>().ToLookup(settings => settings.Key);
        var named = byKey.Where(users => !string.IsNullOrWhiteSpace(users.Key)).ToList();
        List<string> faults =
        [
            .. byKey.Except(named).SelectMany(users => users)
                .Select(user => $"Setting '{user.AssetName}' has empty remote config key."),
            .. named.Where(users => users.Count() > 1).Select(users =>
                $"Duplicate remote config key '{users.Key}' found in: {string.Join(", ", users.Select(user => user.AssetName))}."),
        ];

        faults.ForEach(fault => Log.Error($"{tag} {fault}"));
        if (faults.Count > 0)
            return false;

        var keys = string.Join(", ", named.Select(users => users.Key).Order(StringComparer.Ordinal));
        Log.Info($"{tag} Validation passed. All remote config keys are unique ({named.Count}): {keys}.");
        return true;
    }

    protected override void OnAfterLoad() => _configs = [.. _configs.OrderByDescending(entry => entry.Priority)];
}
