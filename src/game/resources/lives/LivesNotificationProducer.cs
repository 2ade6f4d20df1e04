using Game.Notifications;

namespace Game.Lives;

/// <summary>Reminds the player when lives will be full again.</summary>
internal sealed class LivesNotificationProducer(LivesManager livesManager, LivesConfig? config = null)
    : RefillNotificationProducer(NOTIFICATION_LIVES_MAXIMUM, () => livesManager.Rechargeable, config is null ? null : config.GetNotification)
{
    public const string NOTIFICATION_LIVES_MAXIMUM = "lives_maximum";
}
