using Game.Notifications;

namespace Game.MiniGames.Plinko;

/// <summary>Reminds the player that the board has opened, and, halfway through the campaign, that it is still there.</summary>
internal sealed class PlinkoNotificationProducer(PlinkoManager manager, LCManager lcManager)
    : MiniGameNotificationProducer<PlinkoModel, PlinkoRecord>(manager, lcManager, "Plinko")
{
    public const string NOTIFICATION_PLINKO_START = "plinko.notif1";
    public const string NOTIFICATION_PLINKO_PROGRESS = "plinko.notif2";

    public override IReadOnlyList<string> NotificationKeys => [NOTIFICATION_PLINKO_START, NOTIFICATION_PLINKO_PROGRESS];

    protected override Notification? Produce(string key, PlinkoModel model, IContentModel campaign)
    {
        if (model.Config.GetNotification(key) is not { } data)
            return null;
        if (key == NOTIFICATION_PLINKO_PROGRESS)
            return AtHalfway(data, campaign);

        // Once its moment has passed, the start reminder is not made again for this instance.
        var from = campaign.Distribution.MainFrom;
        var now = TimeMachine.NowUnixSeconds();
        var planned = model.Record.StartNotificationTimestamp;
        if ((planned != 0 && now >= planned) || now + data.Delay - from >= data.Range)
            return null;
        model.Record.StartNotificationTimestamp = now + data.Delay;
        return Notification.Ahead(data.ID, data.Priority, data.Delay, from + data.Range - now, data.Title, data.Text, data.Sound);
    }
}
