namespace Game.Notifications;

internal delegate void OnNotificationReceived(string notificationData);

/// <summary>What the notification manager needs of the device.</summary>
internal interface INotificationScheduler
{
    event OnNotificationReceived? OnNotificationReceived;

    /// <summary>Prepares the channels and clears what earlier runs posted.</summary>
    void Initialize();

    /// <summary>The permission may still be asked for.</summary>
    bool NeedShowRegisterPopup();

    bool IsRegistered();

    /// <summary>Asks for the permission; true when granted.</summary>
    Task<bool> Register();

    void Schedule(int index, Notification notification);

    /// <summary>Cancels whatever is scheduled and not yet shown.</summary>
    void Cleanup();
}
