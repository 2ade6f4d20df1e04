/*
 * Binds the event energy services to the container, each of them eagerly, with EventEnergyManager
 * also available through its interfaces.
 */
namespace Game.EventEnergy;

internal sealed class EnergyInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<EventEnergyProvider>().BehindInterfaces().Eager();
        container.Bind<EventEnergyManager>().WithInterfaces().Eager();
        container.Bind<EventEnergyRestoreManager>().Eager();
        container.Bind<EventEnergyProductController>().Eager();
        container.Bind<EventEnergyProductTracker>().Eager();
    }
}
