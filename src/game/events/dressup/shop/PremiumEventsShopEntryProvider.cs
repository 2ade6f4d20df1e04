using Game.PremiumEventsShop;

namespace Game.DressUp;

/// <summary>Lists the paid dress-up events in the premium events shop; fresh entries on every call.</summary>
internal sealed class PremiumEventsShopEntryProvider(DressUpEventManager manager) : IPremiumEventsShopEntryProvider
{
    public DressUpEventManager Manager => manager;

    public bool HasEntries => GetEntries().Length > 0;

    public IPremiumEventsShopEntry[] GetEntries() =>
        [.. manager.Controllers.Where(controller => controller.IsPaid).Select(controller => new PremiumEventsShopEntry(controller)).Where(entry => entry.CanBeListed)];
}
