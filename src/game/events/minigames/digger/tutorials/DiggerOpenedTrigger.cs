namespace Game.MiniGames.Digger;

/// <summary>The dig's main window has opened, and its rules have been read the first time.</summary>
internal sealed class DiggerOpenedTrigger : Trigger
{
    [EventHandler(DiggerEvent.OPENED)]
    private void OnOpened() => Fire();
}
