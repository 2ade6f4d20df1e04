using Game.Notifications;

namespace Game.Lives;

/// <summary>Reminds the player when lives will be full again.</summary>
internal sealed class LivesNotificationProducer(LivesManager livesManager, LivesConfig? config = null) : INotificationProducer
{
    public const string NOTIFICATION_LIVES_MAXIMUM = "lives_maximum";
    private const long DebugDelaySeconds = 10;

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_LIVES_MAXIMUM];

    public IReadOnlyList<Notification> ProduceNotification() =>
        livesManager.CurrentLives < livesManager.MaximumLives && config?.GetNotification(NOTIFICATION_LIVES_MAXIMUM) is { } template
            ? [Notification.From(template, livesManager.Rechargeable?.GetRechargeTime(true) ?? 0)]
            : [];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) =>
        NotificationKeys.Contains(debugKey) && config?.GetNotification(debugKey) is { } template
            ? [Notification.From(template, DebugDelaySeconds)]
            : [];
}
