/*
 * Binds the loaded settings asset as an instance, and the manager along with its interfaces.
 */
namespace Game.CoreKernel.FeatureUnlock;

internal sealed class FeatureUnlockInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<FeatureUnlockSettings>());
        container.Bind<FeatureUnlockManager>().WithInterfaces();
    }
}
