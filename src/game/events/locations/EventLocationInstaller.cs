using Game.Events;

namespace Game.EventLocations;

/// <summary>Binds the event locations, unless a test keeps them out of its run.</summary>
internal sealed class EventLocationInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<EventLevelPayment>();
        container.Bind<EventLocationPlayAction>();
        container.Bind<EventLocationFactory>();
        container.Bind<EventLocationsTracker>();
        container.Bind<EventLocationsManager>().WithInterfaces().Eager();
    }
}
