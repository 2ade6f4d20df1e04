using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires when the hub has closed.</summary>
internal sealed class EventLocationWindowHiddenTrigger : Trigger
{
    [EventHandler(EventsHubEvent.HIDDEN)]
    private void OnEvent() => Fire();
}
