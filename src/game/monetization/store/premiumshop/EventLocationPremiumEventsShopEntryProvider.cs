using Game.EventLocations;

namespace Game.PremiumEventsShop;

/// <summary>Offers the shop every paid location, started or not; the shop keeps those it can list.</summary>
internal sealed class EventLocationPremiumEventsShopEntryProvider(EventLocationsManager manager) : IPremiumEventsShopEntryProvider
{
    public bool HasEntries => GetEntries().Any(entry => entry.CanBeListed);

    public IPremiumEventsShopEntry[] GetEntries() =>
        [.. manager.Controllers.Where(controller => controller.IsPaid).Select(controller => new EventLocationPremiumEventsShopEntry(controller))];
}
