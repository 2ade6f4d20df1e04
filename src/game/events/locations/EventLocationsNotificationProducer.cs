/*
 * Collects one notification from each registered location whose configuration defines the
 * requested key. Both ProduceNotification overloads go through Produce, which pairs that data with
 * the location's recorded start, and Make turns the pair into a schedule.
 */
using Game.Notifications;

namespace Game.EventLocations;

/// <summary>The reminders that the locations' configurations define, counted from each location's start.</summary>
internal sealed class EventLocationsNotificationProducer(EventLocationsManager manager) : INotificationProducer
{
    public const string NOTIFICATION_STARTED = "started";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_STARTED];

    public IReadOnlyList<Notification> ProduceNotification() => Produce(NOTIFICATION_STARTED);

    /// <summary>
    /// The key is not checked against NotificationKeys; one that no location defines gives an empty
    /// list.
    /// </summary>
    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => Produce(debugKey);

    /// <summary>May fire from the start plus the delay, for the range that follows.</summary>
    public static Notification Make(NotificationData data, long startTimestamp)
    {
        // With a start of 1000, a delay of 60 and a range of 30, the schedule runs from 1060 to
        // 1090.
        var from = startTimestamp + data.Delay;
        return new Notification
        {
            ID = data.ID,
            Priority = data.Priority,
            Schedule = new RangeLong(from, from + data.Range),
            Title = data.Title,
            Text = data.Text,
            Sound = data.Sound,
        };
    }

    /// <summary>
    /// Locations without data for the key drop out before Make, which reads the data without a null
    /// check.
    /// </summary>
    private List<Notification> Produce(string key) =>
    [
        .. manager.Controllers
            .Select(controller => (Data: controller.Config.GetNotification(key), controller.Record.StartTimestamp))
            .Where(entry => entry.Data is not null)
            .Select(entry => Make(entry.Data!, entry.StartTimestamp)),
    ];
}
