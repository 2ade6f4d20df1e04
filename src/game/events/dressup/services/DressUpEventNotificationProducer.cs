/*
 * Turns each event controller whose configuration has data for the requested key into one
 * notification, by passing that data and the event's saved start to
 * EventLocationsNotificationProducer.Make.
 */
using Game.EventLocations;
using Game.Notifications;

namespace Game.DressUp;

/// <summary>The reminders that the events' configurations define, counted from each event's start.</summary>
internal sealed class DressUpEventNotificationProducer(DressUpEventManager manager) : INotificationProducer
{
    public const string NOTIFICATION_STARTED = "started";

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_STARTED];

    public IReadOnlyList<Notification> ProduceNotification() => Produce(NOTIFICATION_STARTED);

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) => Produce(debugKey);

    public static Notification Produce(NotificationData data, long startTimestamp) => EventLocationsNotificationProducer.Make(data, startTimestamp);

    /// <summary>
    /// The data is looked up once per controller and kept beside its start, so events without this
    /// notification drop out before Make is called. A key that no configuration knows gives an
    /// empty list.
    /// </summary>
    private List<Notification> Produce(string key) =>
    [
        .. manager.Controllers
            .Select(controller => (Data: controller.Config.GetNotification(key), controller.Record.StartTimestamp))
            .Where(entry => entry.Data is not null)
            .Select(entry => Produce(entry.Data!, entry.StartTimestamp)),
    ];
}
