/*
 * Turns the running season's clock into reminders: each key is mapped to a moment in Unix seconds,
 * and only a moment still ahead becomes a notification. Both ProduceNotification overloads go
 * through TryProduce, which reads the season from the manager and the key's entry from the
 * season's config. Nothing is kept between calls, so the result depends on the time of asking.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Notifications;

namespace Game.Leagues;

/// <summary>Reminds the player that a season has begun, is halfway through, and is about to end.</summary>
internal sealed class LeaguesNotificationProducer(LeaguesManager leaguesManager) : INotificationProducer
{
    public const string NOTIFICATION_LEAGUE_START = "league_start";
    public const string NOTIFICATION_GLOBAL_START = "global_start";
    public const string NOTIFICATION_LEAGUE_MIDST = "league_midst";
    public const string NOTIFICATION_LEAGUE_CROWN = "league_crown";
    public const string NOTIFICATION_GLOBAL_CROWN = "global_crown";

    public IReadOnlyList<string> NotificationKeys =>
        [NOTIFICATION_LEAGUE_START, NOTIFICATION_GLOBAL_START, NOTIFICATION_LEAGUE_MIDST, NOTIFICATION_LEAGUE_CROWN, NOTIFICATION_GLOBAL_CROWN];

    public IReadOnlyList<Notification> ProduceNotification() =>
        [.. NotificationKeys.Select(key => TryProduce(key, out var notification) ? notification : null).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => TryProduce(debugKey, out var notification) ? [notification] : [];

    public bool TryProduce(string id, [NotNullWhen(true)] out Notification? notification)
    {
        notification = null;
        if (leaguesManager.Leagues is not { Config: LeaguesConfig config } leagues || config.GetNotification(id) is not { } entry)
            return false;

        var (now, start, countdown) = (TimeMachine.NowUnixSeconds(), leagues.Record.InitiateTimestamp, leagues.Countdown);
        // With start 1000, countdown 600 and a Delay of 60, the start keys give 1060, the midst
        // 1300 and the crown keys 1540. The midst ignores Delay, and an unknown id gives null.
        long? fire = id switch
        {
            NOTIFICATION_LEAGUE_START or NOTIFICATION_GLOBAL_START => start + entry.Delay,
            NOTIFICATION_LEAGUE_MIDST => start + countdown / 2,
            NOTIFICATION_LEAGUE_CROWN or NOTIFICATION_GLOBAL_CROWN => start + countdown - entry.Delay,
            _ => null,
        };
        // A moment equal to now counts as missed, so the delay passed on is above zero.
        if (fire is not { } time || now >= time)
            return false;

        notification = Produce(entry, time - now, Math.Min(entry.Range, countdown));
        return true;
    }

    public static Notification Produce(NotificationData data, long delay, long range) =>
        Notification.Ahead(data.ID, data.Priority, delay, range, data.Title, data.Text, data.Sound);
}
