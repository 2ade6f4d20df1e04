namespace Game.Flasks;

/// <summary>Fires each time the Flasks main window has finished showing.</summary>
internal sealed class FlasksMainWindowShowTrigger : Trigger
{
    [EventHandler(LoadableFlasksEvent.MAIN_SHOW)]
    private void OnShown() => Fire();
}
