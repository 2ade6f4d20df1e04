using Game.Notifications;

namespace Game.Energy;

/// <summary>What energy costs and what an ad gives. Its recharge is set with the other items'.</summary>
internal sealed class EnergyConfig : DataAsset
{
    public required ItemReference Energy { get; init; }

    /// <summary>Of one missing unit.</summary>
    public required ConsumablePack Price { get; init; }

    public int DefaultLevelCost { get; init; } = 10;

    public string? AdPlacementId { get; init; }

    public int AdReward { get; init; } = 10;

    public IReadOnlyList<NotificationData> Notifications { get; init; } = [];

    public NotificationData? GetNotification(string id) => Notifications.FirstOrDefault(template => template.ID == id);
}
