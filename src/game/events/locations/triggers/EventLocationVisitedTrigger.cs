using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires when the player opens a location.</summary>
internal sealed class EventLocationVisitedTrigger : Trigger
{
    [EventHandler(EventLocationEvent.VISITED)]
    private void OnEvent() => Fire();
}
