/*
 * Binds the settings, the provider and its three collectors. Another collector bound here to the
 * same interface joins the provider's list with no change to the provider.
 */
namespace Core.Advert;

internal sealed class AdvertFeaturesInstaller : DataAsset, IInstaller
{
    public required AdvertFeaturesSettings Settings { get; init; }

    public void InstallBindings(Container container)
    {
        container.BindInstance(Settings);
        container.Bind<IAdvertFeaturesCollector, TimeFeaturesCollector>();
        container.Bind<IAdvertFeaturesCollector, SessionFeaturesCollector>();
        container.Bind<IAdvertFeaturesCollector, AdvertFeaturesCollector>();
        container.Bind<AdvertFeaturesProvider>().WithInterfaces().Eager();
    }
}
