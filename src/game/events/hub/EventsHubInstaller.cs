/*
 * Binds the hub's manager, eagerly, and the tracker that its constructor takes.
 */
namespace Module.Game.EventsHub;

internal sealed class EventsHubInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<EventsHubTracker>();
        container.Bind<EventsHubManager>().WithInterfaces().Eager();
    }
}
