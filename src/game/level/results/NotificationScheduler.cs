using Game.Lives;

namespace Game.Notifications;

/// <summary>Keeps the reminder of full lives in step with every spend or gain.</summary>
internal sealed class NotificationScheduler(NotificationManager notificationManager, LivesManager livesManager)
{
    private const int DelaySeconds = 3;

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (!livesManager.IsInitialized || !transaction.Packs.Any(pack => pack.Reference == livesManager.Lives))
            return;

        if (livesManager.MissingLives > 0)
            notificationManager.Schedule(DelaySeconds);
    }
}
