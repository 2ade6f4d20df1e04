/*
 * Binds the loaded energy settings and the energy services, which are eager; EnergyRestoreManager
 * is also bound through its interfaces.
 */
namespace Game.Energy;

internal sealed class EnergyInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.BindInstance(Assets.Single<EnergyConfig>());
        container.Bind<EnergyManager>().Eager();
        container.Bind<EnergyRestoreManager>().WithInterfaces().Eager();
        container.Bind<EnergyProductController>().Eager();
    }
}
