namespace Game.MiniGames.Plinko;

/// <summary>The board's main window has opened, and its rules have been read the first time.</summary>
internal sealed class PlinkoOpenedTrigger : Trigger
{
    [EventHandler(PlinkoEvent.OPENED)]
    private void OnOpened() => Fire();
}
