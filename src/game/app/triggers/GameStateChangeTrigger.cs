namespace Core.Triggers;

/// <summary>One real state is about to give way to another. A callback runs only if it can join a running action.</summary>
internal sealed class GameStateChangeTrigger : ActionQueueTrigger
{
    [EventHandler(GameStateEvent.CHANGE)]
    private void OnStateChange(GameStateEvent change)
    {
        if (change.IsBetweenRealStates)
            Fire();
    }
}
