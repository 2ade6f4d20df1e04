/*
 * Binds the single settings asset and the manager that takes it, both with their interfaces.
 */
namespace Core.HardSoftUpdate;

internal sealed class HardSoftUpdateInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<HardSoftUpdateSettings>()).WithInterfaces();
        container.Bind<HardSoftUpdateManager>().WithInterfaces().Eager();
    }
}
