namespace Game.Notifications;

/// <summary>Reminds the player of the moment an item that refills with time will be full again.</summary>
/// <param name="key">The one notification it makes.</param>
/// <param name="rechargeable">The item's timer; null while the item has none.</param>
/// <param name="templates">Finds a template by its id; null when the feature has no configuration.</param>
internal abstract class RefillNotificationProducer(
    string key, Func<Rechargeable?> rechargeable, Func<string, NotificationData?>? templates) : INotificationProducer
{
    private const long DebugDelaySeconds = 10;

    public IReadOnlyList<string> NotificationKeys => [key];

    public IReadOnlyList<Notification> ProduceNotification() =>
        rechargeable() is { Missing: > 0 } timer && templates?.Invoke(key) is { } template
            ? [Notification.From(template, timer.GetRechargeTime(full: true))]
            : [];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) =>
        debugKey == key && templates?.Invoke(key) is { } template ? [Notification.From(template, DebugDelaySeconds)] : [];
}
