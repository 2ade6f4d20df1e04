using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

/// <summary>One paid event that the premium events shop may sell.</summary>
internal interface IPremiumEventsShopEntry
{
    /// <summary>The entry has a view in the shop and counts for its widget.</summary>
    bool CanBeListed { get; }

    bool IsPurchased { get; }

    /// <summary>A lowered price is in force.</summary>
    bool IsDiscounted { get; }

    /// <summary>The event can be played for a rewarded video now.</summary>
    bool PaidEventForReward { get; }

    EventStatus Status { get; }

    /// <summary>In Unix seconds; of two entries of one rank, the earlier comes first.</summary>
    long StartTimestamp { get; }

    /// <summary>Seconds left of the discount or of the rewarded access.</summary>
    long Countdown { get; }

    /// <summary>The widget shows the countdown.</summary>
    bool ShowTimer { get; }

    /// <summary>The widget shows its "new" mark.</summary>
    bool ShowNotification { get; }

    /// <summary>The template of the entry's view in the shop's list.</summary>
    AssetReference ListView { get; }

    /// <summary>The template of the entry's picture on the widget.</summary>
    AssetReference WidgetPreview { get; }

    void MarkVisited();
}
