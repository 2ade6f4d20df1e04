namespace Game.DailyPicture;

/// <summary>Takes a player who comes back from a daily level to the window they started it from.</summary>
internal sealed class DailyPictureShowQueueAction(DailyPictureManager manager) : QueueAction
{
    protected override Task Execute(CancellationToken cancellationToken) => manager.TryShowWindow();
}
