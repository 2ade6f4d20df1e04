namespace Core.Triggers;

/// <summary>One fired callback of an <see cref="ActionQueueTrigger"/>.</summary>
internal sealed class TriggerQueueAction(Action? action) : QueueAction
{
    protected override Task Execute(CancellationToken token)
    {
        action?.Invoke();
        return Task.CompletedTask;
    }
}
