namespace Game.Cascades;

/// <summary>The main window opening by itself; it moves the time of the last such opening.</summary>
internal sealed class CascadesMainQueueAction(LoadableCascadesModel cascadesModel) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            if (cascadesModel.IsOver)
                throw new OperationCanceledException();

            cascadesModel.SaveAutoOpen();
            await cascadesModel.ShowMainWindow("auto");
        }
        finally
        {
            cascadesModel.CompleteMainQueueAction();
        }
    }

    protected override void OnTerminated() => cascadesModel.CompleteMainQueueAction();
}
