namespace Game.EventLocations;

/// <summary>Binds the feature's shipped configuration and its catalogue. A test may bind its own catalogue first.</summary>
internal sealed class EventLocationSettingsInstaller : DataAsset, IInstaller
{
    private EventLocationsSettings _settings = null!;
    private EventLocationCatalog _catalog = new();

    public void InstallBindings(Container container)
    {
        container.BindInstance(_settings).WithInterfaces();
        if (!container.HasBinding<EventLocationCatalog>())
            container.BindInstance(_catalog);
    }
}
