namespace Core.Triggers;

/// <summary>One real state has given way to another.</summary>
internal sealed class GameStateChangedTrigger : ActionQueueTrigger
{
    [EventHandler(GameStateEvent.CHANGED)]
    private void OnStateChanged(GameStateEvent change)
    {
        if (change.IsBetweenRealStates)
            Fire();
    }
}
