using Game.Notifications;

namespace Game.MiniGames.Plinko;

/// <summary>Reminds the player that the board has opened, and, halfway through the campaign, that it is still there.</summary>
internal sealed class PlinkoNotificationProducer(PlinkoManager manager, LCManager lcManager) : INotificationProducer
{
    public const string NOTIFICATION_PLINKO_START = "plinko.notif1";
    public const string NOTIFICATION_PLINKO_PROGRESS = "plinko.notif2";

    private const string Tag = "[Plinko][Notification] ";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_PLINKO_START, NOTIFICATION_PLINKO_PROGRESS];

    public IReadOnlyList<Notification> ProduceNotification() => [.. NotificationKeys.Select(TryProduce).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => TryProduce(debugKey) is { } notification ? [notification] : [];

    private Notification? TryProduce(string key)
    {
        if (manager.GetModel<PlinkoModel>(model => !model.IsExpired) is not { } model)
        {
            Log.Warning(Tag + key + " - Plinko is not found!");
            return null;
        }

        if (lcManager.GetModel<IContentModel>(campaign => !campaign.IsExpired && campaign.Type.Contains("Plinko", StringComparison.Ordinal)) is not { } campaign)
        {
            Log.Warning(Tag + key + " - Plinko LCModel is not found!");
            return null;
        }

        if (model.Status == MiniGameStatus.Unknown)
        {
            Log.Warning(Tag + key + " - Plinko Status is " + model.Status + "!");
            return null;
        }

        if (model.Config.GetNotification(key) is not { } data)
            return null;

        var (from, till) = (campaign.Distribution.MainFrom, campaign.Distribution.MainTill);
        var now = TimeMachine.NowUnixSeconds();
        switch (key)
        {
            case NOTIFICATION_PLINKO_PROGRESS:
                var delay = from + (till - from) / 2 - now;
                return delay < 1 ? null : Notification.Ahead(data.ID, data.Priority, delay, campaign.Countdown, data.Title, data.Text, data.Sound);
            case NOTIFICATION_PLINKO_START:
                // Once its moment has passed, the start reminder is not made again for this instance.
                var planned = model.Record.StartNotificationTimestamp;
                if ((planned != 0 && now >= planned) || now + data.Delay - from >= data.Range)
                    return null;
                model.Record.StartNotificationTimestamp = now + data.Delay;
                return Notification.Ahead(data.ID, data.Priority, data.Delay, from + data.Range - now, data.Title, data.Text, data.Sound);
            default:
                return null;
        }
    }
}
