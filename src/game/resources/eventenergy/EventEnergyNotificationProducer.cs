using Game.Notifications;

namespace Game.EventEnergy;

/// <summary>Reminds the player when event energy will be full again.</summary>
internal sealed class EventEnergyNotificationProducer(EventEnergyManager eventEnergyManager, EventEnergyConfig? config = null)
    : RefillNotificationProducer(
        NOTIFICATION_ENERGY_MAXIMUM, () => eventEnergyManager.Rechargeable, config is null ? null : config.GetNotification)
{
    public const string NOTIFICATION_ENERGY_MAXIMUM = "event_energy_maximum";
}
