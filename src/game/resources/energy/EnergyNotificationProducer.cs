using Game.Notifications;

namespace Game.Energy;

/// <summary>Reminds the player when energy will be full again.</summary>
internal sealed class EnergyNotificationProducer(EnergyManager energyManager, EnergyConfig config)
    : RefillNotificationProducer(EnergyMaximum, () => energyManager.Rechargeable, config.GetNotification)
{
    public const string EnergyMaximum = "energy_maximum";
}
