namespace Core.Advert;

/// <summary>Lists the shipped ad configurations. Of those whose requirements hold, the first is used.</summary>
internal sealed class AdvertSettingsInstaller : DataAsset, IInstaller
{
    public required IReadOnlyList<AdvertSettings> Settings { get; init; }

    public void InstallBindings(Container container)
    {
        foreach (var settings in Settings)
            container.BindInstance(settings);
    }
}
