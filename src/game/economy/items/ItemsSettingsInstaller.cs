/*
 * Binds the ItemConfig held by this asset, or nothing when none is set.
 */
namespace Core.Items;

internal sealed class ItemsSettingsInstaller : DataAsset, IInstaller
{
    private readonly ItemConfig? _config;

    public void InstallBindings(Container container)
    {
        if (_config is not null)
            container.BindInstance(_config);
    }
}
