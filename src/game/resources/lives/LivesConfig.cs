using Game.Notifications;

namespace Game.Lives;

/// <summary>The lives item, its recharge and starting balance, and what a refill costs.</summary>
internal sealed class LivesConfig : AbstractItemConfigSettings
{
    public required ItemReference Lives { get; init; }

    /// <summary>Of one missing life.</summary>
    public required ConsumablePack Price { get; init; }

    public IReadOnlyList<NotificationData> Notifications { get; init; } = [];

    public NotificationData? GetNotification(string id) => Notifications.FirstOrDefault(template => template.ID == id);
}
