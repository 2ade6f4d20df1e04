using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires when the player leaves a live event's screen in the hub.</summary>
internal sealed class EventLocationLeavedTrigger : Trigger
{
    [EventHandler(EventsHubEvent.LEAVED)]
    private void OnEvent() => Fire();
}
