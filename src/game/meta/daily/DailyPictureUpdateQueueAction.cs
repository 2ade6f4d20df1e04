namespace Game.DailyPicture;

/// <summary>Moves on to a new day, unless a later update has overtaken the one that queued it.</summary>
internal sealed class DailyPictureUpdateQueueAction(DailyPictureManager manager, CancellationToken updateToken) : QueueAction
{
    protected override Task Execute(CancellationToken cancellationToken)
    {
        if (!cancellationToken.IsCancellationRequested && !updateToken.IsCancellationRequested)
            manager.TryUpdateChain();
        return Task.CompletedTask;
    }
}
