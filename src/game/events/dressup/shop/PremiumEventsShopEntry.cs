/*
 * Reads through to the live controller on every access and holds no state, so an entry follows its
 * event even after the shop has fetched it.
 */
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>A paid dress-up event as the premium events shop lists it.</summary>
internal sealed class PremiumEventsShopEntry(DressUpEventController controller) : IPremiumEventsShopEntry
{
    public DressUpEventController Controller => controller;

    /// <summary>
    /// A missing asset reference counts as an invalid key, so an event lacking either view stays
    /// unlisted; PremiumEventsShopEntryProvider filters on this.
    /// </summary>
    public bool CanBeListed => controller.IsPaid && !controller.IsExpired && controller.Status >= EventStatus.InProgress
        && controller.Config.PremiumShopListView?.IsLoadKeyValid() == true && controller.Config.PremiumShopWidgetPreview?.IsLoadKeyValid() == true;

    public bool IsPurchased => controller.IsPurchased;

    public bool IsDiscounted => controller.IsDiscounted;

    public bool PaidEventForReward => controller.PaidEventForReward;

    public EventStatus Status => controller.Status;

    public long StartTimestamp => controller.StartTimestamp;

    public long Countdown => controller.Countdown;

    public bool ShowTimer => !IsPurchased && controller.ShowTimer;

    public bool ShowNotification => !controller.IsVisited;

    /// <summary>
    /// Null only where CanBeListed is false, so check that first; the same holds for WidgetPreview.
    /// </summary>
    public AssetReference ListView => controller.Config.PremiumShopListView!;

    public AssetReference WidgetPreview => controller.Config.PremiumShopWidgetPreview!;

    public void MarkVisited() => controller.Record.IsVisited = true;
}
