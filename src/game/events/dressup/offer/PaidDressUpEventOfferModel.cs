using Game.EventLocations;
using Game.Offers;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// While it runs, a paid event is listed in the hub, its levels may be played for rewarded videos and its price is
/// lowered. Instead of a window of its own it shows the event's start window, carrying itself.
/// </summary>
internal sealed class PaidDressUpEventOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferModel(config, record, offerParams), IOfferAutoDisplayPriority
{
    [Inject] private DressUpEventManager EventManager { get; set; } = null!;

    public string? LocationId => (Config as PaidDressUpEventOfferConfig)?.LocationId;

    public string GetAutoDisplayPriority(string source) => EventLocationActionPriorities.PaidLocationStart;

    public override bool CanDisplay(string source) => FindController() is { } controller && !controller.IsPurchased && !controller.StartPopupShown;

    public override bool TryDisplay(string source, out IUILifecycle? lifecycle)
    {
        lifecycle = FindController()?.ShowStartWindow(this);
        return lifecycle is not null;
    }

    private DressUpEventController? FindController() => LocationId is { } id
        ? EventManager.Controllers.FirstOrDefault(controller => controller.Config.Id == id && controller.Record is not { Status: >= EventStatus.Completed })
        : null;
}
