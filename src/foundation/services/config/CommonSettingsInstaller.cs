/*
 * Hands the container whichever of its two configuration assets are present, each bound with its
 * interfaces; a null one is passed over without an error.
 */
namespace Core;

/// <summary>Binds the server and store configurations.</summary>
public sealed class CommonSettingsInstaller : DataAsset, IInstaller
{
    private ServerConfig? _serverConfig = null;
    private StoreConfig? _storeConfig = null;

    public void InstallBindings(Container container)
    {
        if (_serverConfig is not null)
            container.BindInstance(_serverConfig).WithInterfaces();
        if (_storeConfig is not null)
            container.BindInstance(_storeConfig).WithInterfaces();
    }
}
