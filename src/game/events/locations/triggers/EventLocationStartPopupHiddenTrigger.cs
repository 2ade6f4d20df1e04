using Game.EventLocation;

namespace Game.EventLocations;

/// <summary>Fires when a location's start popup has closed.</summary>
internal sealed class EventLocationStartPopupHiddenTrigger : Trigger
{
    [EventHandler(EventLocationEvent.START_POPUP_HIDDEN)]
    private void OnEvent() => Fire();
}
