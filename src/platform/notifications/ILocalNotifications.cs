namespace Gemlace.Platform;

/// <summary>The phone's local notifications: channels, the permission to post, and notifications sent for a time.</summary>
[StandIn(typeof(LocalNotificationsStandIn))]
public interface ILocalNotifications
{
    NotificationPermission Permission { get; }

    /// <summary>The data of the notification that opened the app, if one did.</summary>
    string? LastIntent { get; }

    /// <summary>A notification came while the app runs. Raised on the frame loop.</summary>
    event Action<string>? Received;

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Asks the player. Ends with the answer.</summary>
    Task<NotificationPermission> RequestPermission(string permission);

    void Send(LocalNotification notification);

    void CancelAllScheduled();

    void CancelAllDisplayed();
}
