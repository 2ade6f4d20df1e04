using Game.Offers;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Lets the offers decide when a paid location is advertised. While it runs the location is listed in the hub and its
/// levels can be played for rewarded ads.
/// </summary>
internal sealed class PaidLocationOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferModel(config, record, offerParams), IOfferAutoDisplayPriority
{
    [Inject] private EventLocationsManager _manager = null!;

    public string? LocationId => (Config as PaidLocationOfferConfig)?.LocationId;

    public string GetAutoDisplayPriority(string source) => EventLocationActionPriorities.PaidLocationStart;

    public override bool CanDisplay(string source) =>
        FindController() is { } controller && !controller.IsPurchased && !controller.Record.StartPopupShown;

    public override bool TryDisplay(string source, out IUILifecycle? lifecycle)
    {
        lifecycle = FindController()?.ShowStartPopup(this);
        return lifecycle is not null;
    }

    // A timed-out location can still be advertised; a completed one cannot.
    private AbstractEventLocationController? FindController() => LocationId is { } id
        ? _manager.Controllers.FirstOrDefault(controller => controller.Config.Id == id && controller.Status < EventStatus.Completed)
        : null;
}
