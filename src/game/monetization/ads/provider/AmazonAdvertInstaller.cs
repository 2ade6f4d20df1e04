/*
 * Binds the ad provider and what it depends on: the two platform services as ready instances, the
 * marker, context, provider and cheats as types for the container to build.
 */
using Gemlace.Platform;

namespace Core.Advert;

internal sealed class AmazonAdvertInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(PlatformServices.Get<IMarkerThreads>());
        container.BindInstance(PlatformServices.Get<IAdRevenueReporter>());
        container.Bind<AndroidAnrAdvertMarker>();
        container.Bind<AdChannelContext>();
        container.Bind<AmazonAdvertProvider>().BehindInterfaces();
        container.Bind<ICheatProvider, AdvertCheats>();
    }
}
