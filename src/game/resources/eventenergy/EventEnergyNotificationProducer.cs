using Game.Notifications;

namespace Game.EventEnergy;

/// <summary>Reminds the player when event energy will be full again.</summary>
internal sealed class EventEnergyNotificationProducer(EventEnergyManager eventEnergyManager, EventEnergyConfig? config = null)
    : INotificationProducer
{
    public const string NOTIFICATION_ENERGY_MAXIMUM = "event_energy_maximum";
    private const long DebugDelaySeconds = 10;

    public IReadOnlyList<string> NotificationKeys => [NOTIFICATION_ENERGY_MAXIMUM];

    public IReadOnlyList<Notification> ProduceNotification() =>
        eventEnergyManager.CurrentEventEnergy < eventEnergyManager.MaximumEventEnergy
        && config?.GetNotification(NOTIFICATION_ENERGY_MAXIMUM) is { } template
            ? [Notification.From(template, eventEnergyManager.Rechargeable?.GetRechargeTime(true) ?? 0)]
            : [];

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) =>
        NotificationKeys.Contains(debugKey) && config?.GetNotification(debugKey) is { } template
            ? [Notification.From(template, DebugDelaySeconds)]
            : [];
}
