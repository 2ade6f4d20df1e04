using Game.Notifications;
using Game.Purchasing;

namespace Game.EventEnergy;

/// <summary>The event energy item, its recharge and starting balance, and what one restore gives and costs.</summary>
internal sealed class EventEnergyConfig : AbstractItemConfigSettings
{
    public required ItemReference EventEnergy { get; init; }

    /// <summary>Reported with a restore bought in the store.</summary>
    public string ProductId { get; init; } = "";

    /// <summary>Sold for a restore when it is not paid in coins.</summary>
    public Product? Product { get; init; }

    public bool RestoreForHardCurrency { get; init; } = true;

    /// <summary>A refill may also take away what lies above its target.</summary>
    public bool WithdrawOnRestore { get; init; }

    public required int RestoreAmount { get; init; }

    /// <summary>In coins.</summary>
    public int RestorePrice { get; init; }

    public IReadOnlyList<NotificationData> Notifications { get; init; } = [];

    public NotificationData? GetNotification(string id) => Notifications.FirstOrDefault(template => template.ID == id);
}
