using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires when a location starts.</summary>
internal sealed class EventLocationStartedTrigger : Trigger
{
    [EventHandler(EventLocationEvent.STARTED)]
    private void OnEvent() => Fire();
}
