namespace Game.EventLocations;

/// <summary>Fires on the frame after a location's start popup has closed, when the window no longer counts as open.</summary>
internal sealed class EventLocationStartPopupHiddenTrigger : Trigger
{
    [EventHandler(EventLocationEvent.START_POPUP_HIDDEN)]
    private async Task OnEvent()
    {
        await Wait.NextFrame();
        Fire();
    }
}
