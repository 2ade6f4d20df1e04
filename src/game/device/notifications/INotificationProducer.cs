namespace Game.Notifications;

/// <summary>A feature that has reminders to post. Every such class is found and bound for the notification manager.</summary>
internal interface INotificationProducer
{
    /// <summary>The ids it can make, for the developer panel.</summary>
    IReadOnlyList<string> NotificationKeys { get; }

    /// <summary>Fresh objects each call: the manager changes them.</summary>
    IReadOnlyList<Notification> ProduceNotification();

    /// <summary>A test notification of one key, a few seconds ahead; empty for a key it does not own.</summary>
    IReadOnlyList<Notification> ProduceNotification(string debugKey);
}
