using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires when the hub has opened on its list.</summary>
internal sealed class EventLocationWindowShownTrigger : Trigger
{
    [EventHandler(EventsHubEvent.SHOWN)]
    private void OnEvent() => Fire();
}
