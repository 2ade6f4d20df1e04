/*
 * Turns the running trial into reminders. TryProduce resolves a key to a moment, and the time left
 * until it, plus the configured delay, becomes the notification's delay. Both ProduceNotification
 * overloads go through it, one with the whole key list and one with a single key, and return an
 * empty list while the manager has no model.
 */
using System.Diagnostics.CodeAnalysis;
using Game.Notifications;

namespace Game.PerfectLevel;

/// <summary>Reminders of the day's trial: the next level, half the day gone, and the lock while the player leads.</summary>
internal sealed class PerfectLevelNotificationProducer(PerfectLevelManager perfectLevelManager) : INotificationProducer
{
    public const string UpdateLevel = "perfectlevel_update_level";
    public const string HalfDuration = "perfectlevel_half_duration";
    public const string Win = "perfectlevel_win";

    public IReadOnlyList<string> NotificationKeys => [UpdateLevel, HalfDuration, Win];

    public IReadOnlyList<Notification> ProduceNotification() =>
        perfectLevelManager.Model is not { } model
            ? []
            : [.. NotificationKeys.Select(key => TryProduce(key, model, out var notification) ? notification : null).OfType<Notification>()];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) =>
        perfectLevelManager.Model is { } model && TryProduce(debugKey, model, out var notification) ? [notification] : [];

    public static bool TryProduce(string id, PerfectLevelModel model, [NotNullWhen(true)] out Notification? notification)
    {
        notification = null;
        var now = TimeMachine.NowSeconds();
        long moment;
        switch (id)
        {
            case UpdateLevel:
                moment = model.GetNextDayTimestamp();
                break;
            case HalfDuration:
                // Activated at 1000 with a duration of 86400, the moment is 44200; at 8200 that
                // leaves 36000 seconds, and from 44200 on there is no reminder.
                moment = model.ActivateTimestamp + model.Duration / 2;
                if (now >= moment)
                    return false;
                break;
            case Win:
                // Any place below first gets no reminder, since this one is for the leader.
                if (model.PlayerActualPlace > 1)
                    return false;
                moment = model.GetResultLockTimestamp();
                break;
            default:
                return false;
        }

        // An unknown key has already returned false above, so only a known key missing from the
        // configuration throws.
        var data = model.Config.GetNotification(id) ?? throw new InvalidOperationException($"The trial has no notification \"{id}\".");
        notification = Produce(data, moment - now + data.Delay, data.Range);
        return true;
    }

    public static Notification Produce(NotificationData data, long delay, long range) =>
        Notification.Ahead(data.ID, data.Priority, delay, range, data.Title, data.Text, data.Sound);
}
