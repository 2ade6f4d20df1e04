namespace Game.DressUp;

/// <summary>Fires when a dress-up main window has shown.</summary>
internal sealed class DressUpMainWindowShowTrigger : Trigger
{
    [EventHandler(DressUpEvent.MAIN_SHOW)]
    private void OnMainShow() => Fire();
}
