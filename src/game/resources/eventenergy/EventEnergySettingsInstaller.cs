/*
 * Binds the event energy config and products settings, the latter also under its interfaces. A
 * setting the asset lacks is skipped without an error.
 */
namespace Game.EventEnergy;

internal sealed class EventEnergySettingsInstaller : DataAsset, IInstaller
{
    private readonly EventEnergyConfig? _config;
    private readonly EventEnergyProductsSettings? _productsSettings;

    public void InstallBindings(Container container)
    {
        if (_config is not null)
            container.BindInstance(_config);
        if (_productsSettings is not null)
            container.BindInstance(_productsSettings).WithInterfaces();
    }
}
