namespace Game.Flasks;

/// <summary>Starts the event with its start window. A copy that finds the event started does nothing.</summary>
internal sealed class FlasksStartQueueAction(LoadableFlasksModel model) : QueueAction
{
    protected override Task Execute(CancellationToken cancellationToken) =>
        model.Started ? throw new OperationCanceledException() : model.Start();
}
