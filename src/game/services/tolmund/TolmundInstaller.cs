/*
 * Registers the cloud save's services with the container. The manager is bound as setupable,
 * because its Setup starts the pushes.
 */
namespace Core.Tolmund;

internal sealed class TolmundInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<SynchroTracker>();
        container.Bind<PlayerKey>();
        container.Bind<TolmundClient>();
        container.BindSetupable<TolmundManager>();
        container.BindAll<ITolmundLauncher>().Eager();
        container.BindAll<ITolmundParser>().Eager();
    }
}
