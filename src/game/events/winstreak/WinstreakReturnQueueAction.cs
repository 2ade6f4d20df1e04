namespace Game.Winstreak;

/// <summary>The ladder again, after a win of the level that its Play started.</summary>
internal sealed class WinstreakReturnQueueAction(WinstreakModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        if (!model.Started || model.IsCompleted)
            throw new OperationCanceledException();

        await model.ShowMainWindow("auto").WithCancellation(cancellationToken);
    }
}
