/*
 * Binds the analytics settings, the platform's analytics SDK and the manager that uses both.
 */
using Gemlace.Platform;

namespace Core.Firebase;

internal sealed class FirebaseInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<FirebaseSettings>());
        container.BindInstance(PlatformServices.Get<IAnalyticsSdk>());
        container.BindSetupable<FirebaseManager>();
    }
}
