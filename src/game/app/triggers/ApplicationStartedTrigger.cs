namespace Core.Triggers;

/// <summary>The first state after start-up has been entered.</summary>
internal sealed class ApplicationStartedTrigger : ActionQueueTrigger
{
    [EventHandler(GameStateEvent.CHANGED)]
    private void OnStateChanged(GameStateEvent change)
    {
        if (change.PrevState == typeof(InitState))
            Fire();
    }
}
