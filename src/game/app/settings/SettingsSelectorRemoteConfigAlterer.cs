namespace Core.RemoteSettings;

/// <summary>Keeps every variant of one catalog up to date with its remote replacement. Bind the subclass eagerly.</summary>
internal abstract class SettingsSelectorRemoteConfigAlterer<TCatalog, TSettings, TConfig>
    where TCatalog : SettingsSelectorCatalog<TConfig, TSettings>
    where TSettings : RemoteConfigSettings<TConfig>
    where TConfig : RemoteConfig<TConfig>
{
    [Inject] private TCatalog _settingsCatalog = null!;
    [Inject] private List<IRemoteConfigRepository> _repositories = [];

    /// <summary>Answers whether any variant has a remote value. One whose key is absent keeps what it has.</summary>
    [EventHandler(GameStateEvent.CHANGED, priority: int.MinValue)]
    [EventHandler(RemoteConfigEvent.UPDATE)]
    public bool AlterRemoteSettings()
    {
        var found = false;
        foreach (var repository in _repositories)
        {
            foreach (var settings in _settingsCatalog.AllSettings())
            {
                if (!repository.TryGet<TConfig>(settings.Key, out var remote))
                    continue;

                if (settings.Alter(remote))
                    settings.Apply();
                Log.Info($"[SettingsSelectorCatalog | {GetType().Name}] altered {settings.Key}");
                found = true;
            }
        }

        return found;
    }
}
