namespace Core.Triggers;

/// <summary>Any state has become ready.</summary>
internal sealed class GameStateReadyTrigger : ActionQueueTrigger
{
    [EventHandler(GameStateEvent.READY)]
    private void OnStateReady() => Fire();
}
