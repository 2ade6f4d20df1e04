namespace Game.DressUp;

/// <summary>Fires when a dress-up main window is ready for the player's input.</summary>
internal sealed class DressUpMainWindowReadyTrigger : Trigger
{
    [EventHandler(DressUpEvent.MAIN_READY)]
    private void OnMainReady() => Fire();
}
