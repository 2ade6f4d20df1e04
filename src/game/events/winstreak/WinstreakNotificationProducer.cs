/*
 * Plans the player's win streak reminders as delays in seconds from now. ProduceNotification looks
 * up the running campaign and its activated, uncompleted model, and returns an empty list without
 * them; it then adds up to three notifications through Produce, which builds the id and text keys.
 * The one lasting effect is the start reminder's due time, written to the record. The debug
 * overload skips these checks and fires after ten seconds.
 */
using Game.ExportedContent;
using Game.Notifications;

namespace Game.Winstreak;

/// <summary>Reminds the player of the win streak: early on, at its middle, and near its end once a checkpoint is reached.</summary>
internal sealed class WinstreakNotificationProducer(WinstreakManager winstreakManager, LCManager lcManager) : INotificationProducer
{
    public const string START_KEY = "winstreak.notif1";
    public const string FINISH01_KEY = "winstreak.notif2";
    public const string FINISH02_KEY = "winstreak.notif3";
    public const long FINISH_COUNTDOWN = 3 * 3600;
    public const long START_COOLDOWN = 2 * 3600;
    public const long START_LIMIT = 24 * 3600;

    private const string Prefix = "winstreak_";
    private const long TestRange = 48 * 3600;

    public IReadOnlyList<string> NotificationKeys =>
        ["notification.winstreak.start", "notification.winstreak.finish01", "notification.winstreak.finish02"];

    public static Notification Produce(int id, string localizationKey, long interval, int priority, long range) =>
        Notification.Ahead($"{Prefix}{id}", priority, interval, range, $"{localizationKey}.header", $"{localizationKey}.desc");

    public IReadOnlyList<Notification> ProduceNotification()
    {
        List<Notification> notifications = [];
        if (lcManager.GetModel<IContentModel>(model => !model.IsExpired && model.Type == LoadableWinstreakConfig.Supertype) is not { } campaign)
            return notifications;

        var (from, till) = (campaign.Distribution.MainFrom, campaign.Distribution.MainTill);
        var now = TimeMachine.NowUnixSeconds();
        var countdown = Math.Max(till - now, 0);
        if (winstreakManager.WinstreakModel is not { IsCompleted: false, IsActivated: true } model)
            return notifications;

        var record = model.Record;
        // A due time still ahead is planned anew on each call, while one that has passed blocks
        // the reminder for good. The due moment must also fall within a day of the campaign's
        // start: 21 hours in gives 23 and passes, 22 gives 24 and does not.
        if ((record.StartNotificationTime == 0 || record.StartNotificationTime > now) && now + START_COOLDOWN - from < START_LIMIT)
        {
            record.StartNotificationTime = now + START_COOLDOWN;
            notifications.Add(Produce(1, START_KEY, START_COOLDOWN, 150, from + START_LIMIT - now));
        }

        // Seconds from now to the halfway point: in a 100-hour campaign, 20 hours in, that is 30
        // hours. Once the middle has passed the value drops below 1 and nothing is added.
        var middle = from + (till - from) / 2 - now;
        if (middle >= 1)
            notifications.Add(Produce(2, FINISH01_KEY, middle, 160, countdown));

        var warning = countdown - FINISH_COUNTDOWN;
        if (model.Started && record.CurrentCheckpoint >= model.Config.CheckPointsPassedForNotification && warning >= 1)
            notifications.Add(Produce(3, FINISH02_KEY, warning, 170, countdown));
        return notifications;
    }

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => NotificationKeys.ToList().IndexOf(debugKey) switch
    {
        0 => [Produce(1, START_KEY, 10, 150, TestRange)],
        1 => [Produce(2, FINISH01_KEY, 10, 160, TestRange)],
        2 => [Produce(3, FINISH02_KEY, 10, 170, TestRange)],
        _ => [],
    };
}
