using Game.Notifications;

namespace Game.Energy;

/// <summary>Reminds the player when energy will be full again.</summary>
internal sealed class EnergyNotificationProducer(EnergyManager energyManager, EnergyConfig config) : INotificationProducer
{
    public const string EnergyMaximum = "energy_maximum";
    private const long DebugDelaySeconds = 10;

    public IReadOnlyList<string> NotificationKeys => [EnergyMaximum];

    public IReadOnlyList<Notification> ProduceNotification()
    {
        if (energyManager.CurrentEnergy >= energyManager.MaximumEnergy || config.GetNotification(EnergyMaximum) is not { } template)
            return [];

        return [Notification.From(template, energyManager.Rechargeable?.GetRechargeTime(true) ?? 0)];
    }

    public IReadOnlyList<Notification> ProduceNotification(string debugKey) =>
        debugKey == EnergyMaximum && config.GetNotification(EnergyMaximum) is { } template ? [Notification.From(template, DebugDelaySeconds)] : [];
}
