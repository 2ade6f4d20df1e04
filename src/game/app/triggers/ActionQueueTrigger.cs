namespace Core.Triggers;

/// <summary>A trigger whose callbacks take their turn in the action queue.</summary>
internal abstract class ActionQueueTrigger : Trigger
{
    [Inject] private IActionQueue _actionQueue = null!;

    protected override void Execute(Action callback) =>
        _actionQueue.Execute(TriggerActionPriorities.Trigger, new TriggerQueueAction(callback));
}
