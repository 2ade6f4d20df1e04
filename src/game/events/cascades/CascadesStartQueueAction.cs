namespace Game.Cascades;

/// <summary>The start window, once; a copy that finds the event started, or its run over, shows nothing.</summary>
internal sealed class CascadesStartQueueAction(LoadableCascadesModel cascadesModel) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            if (cascadesModel.Started || cascadesModel.IsOver)
                throw new OperationCanceledException();

            await cascadesModel.Start("auto");
        }
        finally
        {
            cascadesModel.CompleteStartQueueAction();
        }
    }

    protected override void OnTerminated() => cascadesModel.CompleteStartQueueAction();
}
