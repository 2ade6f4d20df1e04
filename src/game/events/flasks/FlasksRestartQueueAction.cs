namespace Game.Flasks;

/// <summary>
/// The restart window that a stop cut short, offered again in the gallery in the start's turn: a window asked for while
/// the state changes would be dropped. A copy that finds the cycle restarted does nothing.
/// </summary>
internal sealed class FlasksRestartQueueAction(LoadableFlasksModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            if (!model.Started || model.Restarted || !model.IsLastStageCompleted())
                throw new OperationCanceledException();

            await model.Restart();
        }
        finally
        {
            model.CompleteRestartQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteRestartQueueAction();
}
