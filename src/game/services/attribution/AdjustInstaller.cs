/*
 * Registers the attribution settings, the platform's SDK, the manager that joins them and an eager
 * config checker with the container.
 */
using Gemlace.Platform;

namespace Core.Attribution;

internal sealed class AdjustInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<AdjustSettings>());
        container.BindInstance(PlatformServices.Get<IAttributionSdk>());
        container.BindSetupable<AdjustManager>();
        container.Bind<IConfigChecker, ConfigChecker>().Eager();
    }
}
