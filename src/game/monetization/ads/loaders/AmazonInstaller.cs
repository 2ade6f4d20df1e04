/*
 * Binds the ad settings and the three platform SDKs as instances, then AmazonLoader, whose
 * constructor takes all four, as a set-up step.
 */
using Gemlace.Platform;

namespace Core.Advert;

internal sealed class AmazonInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<AdvertSdkSettings>());
        container.BindInstance(PlatformServices.Get<IMediationSdk>());
        container.BindInstance(PlatformServices.Get<IHeaderBidding>());
        container.BindInstance(PlatformServices.Get<IAdNetworkSdk>());
        container.BindSetupable<AmazonLoader>();
    }
}
