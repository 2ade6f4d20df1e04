/*
 * Builds the season pass's reminders from the delays and ranges in its config. Both public
 * ProduceNotification overloads go through TryProduce, which needs a started pass, an unexpired
 * campaign of the pass's type and a config entry for the id. The start reminder is timed from the
 * campaign's start, the other two back from the pass's end.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Notifications;

namespace Game.Battlepass.Global;

/// <summary>Reminds the player that a season has begun, and, shortly before its end, of its progress and its crown.</summary>
internal sealed class BattlepassNotificationProducer(BattlepassGlobalManager battlepassManager, LCManager lcManager) : INotificationProducer
{
    public const string NOTIFICATION_BATTLEPASS_START = "battlepass_start";
    public const string NOTIFICATION_BATTLEPASS_PROGRESS = "battlepass_progress";
    public const string NOTIFICATION_BATTLEPASS_CROWN = "battlepass_crown";
    public const string ContentType = "BattlepassGlobal";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_BATTLEPASS_START, NOTIFICATION_BATTLEPASS_PROGRESS, NOTIFICATION_BATTLEPASS_CROWN];

    public IReadOnlyList<Notification> ProduceNotification() => Produce(NotificationKeys);

    public IReadOnlyList<Notification> ProduceNotification(string id) => Produce([id]);

    /// <summary>
    /// Not a pure query: producing the start reminder also stores its moment in the pass's saved
    /// data.
    /// </summary>
    public bool TryProduce(string id, [NotNullWhen(true)] out Notification? notification)
    {
        notification = null;
        if (battlepassManager.Model is not { Status: > BattlepassStatus.Unknown } pass
            || lcManager.GetModel<IContentModel>(model => !model.IsExpired && model.Type == ContentType) is not { } campaign
            || pass.Config.GetNotification(id) is not { } data)
            return false;

        var now = TimeMachine.NowUnixSeconds();
        var (delay, range) = (data.Delay, data.Range);
        switch (id)
        {
            case NOTIFICATION_BATTLEPASS_START:
                // Once its moment has passed the reminder of the start is not made again.
                var mainFrom = campaign.Distribution.MainFrom;
                // The reminder must fall inside the range counted from the campaign's start. With
                // a delay of 3600 and a range of 86400, it is refused from 82800 seconds after the
                // start.
                if ((pass.Data.StartNotificationTime != 0 && now >= pass.Data.StartNotificationTime) || now + delay - mainFrom >= range)
                    return false;
                // Until this moment passes, each new call moves it to the delay from now.
                pass.Data.StartNotificationTime = now + delay;
                // The range passed on is what is left of the window, counted from now.
                notification = Produce(data, delay, mainFrom + range - now);
                return true;
            case NOTIFICATION_BATTLEPASS_PROGRESS or NOTIFICATION_BATTLEPASS_CROWN:
                var countdown = pass.Countdown;
                // The delay counts back from the end, so here its moment has come or gone.
                if (delay >= countdown)
                    return false;
                // With 10000 seconds left and a delay of 3600 it is due in 6400. The range is
                // capped at the time left.
                notification = Produce(data, countdown - delay, Math.Min(range, countdown));
                return true;
            default:
                return false;
        }
    }

    public static Notification Produce(NotificationData data, long delay, long range) =>
        Notification.Ahead(data.ID, data.Priority, delay, range, data.Title, data.Text, data.Sound);

    /// <summary>
    /// Ids that yield no reminder now are skipped, so the list may be empty.
    /// </summary>
    private List<Notification> Produce(IEnumerable<string> keys)
    {
        List<Notification> notifications = [];
        foreach (var key in keys)
        {
            if (TryProduce(key, out var notification))
                notifications.Add(notification);
        }

        return notifications;
    }
}
