/*
 * Binds the font settings and the catalogue held by this asset, skipping one that is null or
 * already bound.
 */
namespace Core.Localization;

internal sealed class LocalizationSettingsInstaller : DataAsset, IInstaller
{
    private FontSettings? _settings;
    private LocalizationCatalog? _catalog;

    public void InstallBindings(Container container)
    {
        if (_settings is not null)
            container.BindInstance(_settings).IfNotBound();
        if (_catalog is not null)
            container.BindInstance(_catalog).IfNotBound();
    }
}
