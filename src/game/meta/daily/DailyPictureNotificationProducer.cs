/*
 * Builds the reminder for the next daily picture in two ways. The plain overload stays empty until
 * the profile is active, then counts down to the next day; the debug overload skips that check and
 * uses a short fixed delay. Both end in Produce, so they share one id and the same texts.
 */
using Game.Notifications;

namespace Game.DailyPicture;

/// <summary>Reminds the player, once the feature is open, that the next day's picture has arrived.</summary>
internal sealed class DailyPictureNotificationProducer(DailyPictureManager manager, IProfileManager profileManager) : INotificationProducer
{
    public const string HAS_NEW_KEY = "dailylevel.notif";
    private const string DebugKey = "notification.dailylevel.has_new";
    private const int Id = 1, Priority = 50, Range = 86400, DebugDelaySeconds = 10;

    public IReadOnlyList<string> NotificationKeys => [DebugKey];

    public IReadOnlyList<Notification> ProduceNotification()
    {
        if (!profileManager.Get<DailyPictureProfile>().IsActive)
            return [];

        return [Produce(Id, HAS_NEW_KEY, manager.GetNextDayTimestamp() - TimeMachine.NowSeconds(true), Priority, Range)];
    }

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) =>
        debugKey == DebugKey ? [Produce(Id, HAS_NEW_KEY, DebugDelaySeconds, Priority, Range)] : [];

    /// <summary>
    /// Id 1 and HAS_NEW_KEY give the name dailylevel1 and the text keys dailylevel.notif.header and
    /// dailylevel.notif.desc.
    /// </summary>
    private static Notification Produce(int id, string localizationKey, long interval, int priority, long range) =>
        Notification.Ahead($"dailylevel{id}", priority, interval, range, localizationKey + ".header", localizationKey + ".desc");
}
