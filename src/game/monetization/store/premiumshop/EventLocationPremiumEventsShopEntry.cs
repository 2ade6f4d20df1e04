/*
 * Presents a location's controller as a shop entry: its state comes from the controller, its
 * countdown and seen mark from the controller's offer model, which may be missing.
 */
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

/// <summary>A paid location as the shop sees it. It reads its location each time it is asked and keeps nothing.</summary>
internal sealed class EventLocationPremiumEventsShopEntry(AbstractEventLocationController controller) : IPremiumEventsShopEntry
{
    public AbstractEventLocationController Controller { get; } = controller;

    /// <summary>
    /// Compares by the order of EventStatus, so statuses placed after InProgress pass too.
    /// </summary>
    public bool CanBeListed => Controller.IsPaid && Controller.Status >= EventStatus.InProgress;

    public bool IsPurchased => Controller.IsPurchased;

    public bool IsDiscounted => Controller.IsDiscounted;

    public bool PaidEventForReward => Controller.PaidEventForReward;

    public EventStatus Status => Controller.Status;

    public long StartTimestamp => Controller.StartTimestamp;

    public long Countdown => Controller.OfferModel?.Countdown ?? 0;

    /// <summary>
    /// A purchase hides the timer even while the discount still runs.
    /// </summary>
    public bool ShowTimer => IsDiscounted && !IsPurchased;

    /// <summary>
    /// Without an offer model the pattern fails on null, so there is no mark.
    /// </summary>
    public bool ShowNotification => Controller.OfferModel is { Record.SeenInBank: false };

    public AssetReference ListView => Controller.Config.ListView!;

    public AssetReference WidgetPreview => Controller.Config.WidgetPreview!;

    /// <summary>
    /// Marking the offer's record as seen is what turns ShowNotification off; without an offer only
    /// the controller is told.
    /// </summary>
    public void MarkVisited()
    {
        Controller.MarkVisited();
        if (Controller.OfferModel is { } offer)
            offer.Record.SeenInBank = true;
    }
}
