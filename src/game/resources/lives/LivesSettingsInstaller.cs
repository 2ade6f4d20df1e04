/*
 * Binds the lives config if the asset holds one, and otherwise binds nothing.
 */
namespace Game.Lives;

internal sealed class LivesSettingsInstaller : DataAsset, IInstaller
{
    private readonly LivesConfig? _config;

    public void InstallBindings(Container container)
    {
        if (_config is not null)
            container.BindInstance(_config);
    }
}
