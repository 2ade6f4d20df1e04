/*
 * Runs an offer whose products are paid by watching ads. Initialisation builds one placement per
 * ad product of the segment, keyed by placement id; display and purchase then look them up, and
 * disposal releases them. With adverts disabled or unconfigured the map stays empty, so an ad
 * purchase ends as failed.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Offers;

/// <summary>An offer with products that are paid by watching ads. It owns a placement for each.</summary>
internal class AdvertOfferModel(OfferConfig config, OfferRecord record, OfferParams offerParams) : OfferModel(config, record, offerParams)
{
    private readonly Dictionary<string, IAdvertPlacement> _placements = [];

    [Inject] private AdvertRepository _repository = null!;

    private IEnumerable<OfferProductAdvert> AdProducts => SegmentProducts.OfType<OfferProductAdvert>();

    public bool TryGetPlacement(string id, [NotNullWhen(true)] out IAdvertPlacement? placement) => _placements.TryGetValue(id, out placement);

    /// <summary>
    /// Once the offer counts as purchased, no product is available, whatever the base says.
    /// </summary>
    public override bool IsProductAvailable(OfferProduct product) => !IsPurchased && base.IsProductAvailable(product);

    protected override void OnInitialize()
    {
        if (!_repository.Enabled)
        {
            Log.Warning($"[Offer] {ID} - Advert is DISABLED!");
            return;
        }

        if (_repository.Config is not { } adverts)
        {
            Log.Warning($"[Offer] {ID} - Advert Config is NULL!");
            return;
        }

        // Add throws on a repeated id, so ids must differ within the segment and this must run
        // once per model.
        foreach (var placement in AdProducts.Select(product => product.Placement))
            _placements.Add(placement.ID, (IAdvertPlacement)Instantiator.Instantiate(placement.PlacementType, adverts.ID, placement));
    }

    protected override void OnDisplay(string source)
    {
        foreach (var placement in AdProducts.Select(PlacementOnOffer).OfType<IAdvertPlacement>())
        {
            // The result is ignored on purpose of the status: a placement that is not ready is
            // displayed too.
            placement.IsReady(out var status);
            placement.Display(status);
        }
    }

    /// <summary>
    /// A missing placement, an unavailable product and any result but Success give the same failed
    /// purchase.
    /// </summary>
    protected override async Task<OfferPurchase> PurchaseInternal(OfferProduct product, string source) =>
        PlacementOnOffer(product) is { } placement && await placement.Watch() == AdvertResult.Success
            ? OfferPurchase.Succeeded(product, source, TransactionType.Advt)
            : OfferPurchase.Failed(product, source);

    // Closing an ad early is no error, so there is no alert.
    protected override void OnPurchaseFailure(OfferPurchase purchase) =>
        Tracker.Track(OfferTracker.PurchaseFailure, this, purchase.Product, purchase.Source, purchase.Platform, failureReason: null);

    protected override void OnDispose()
    {
        foreach (var placement in _placements.Values)
            placement.Dispose();
        // Later lookups then find nothing instead of a disposed placement.
        _placements.Clear();
    }

    private IAdvertPlacement? PlacementOnOffer(OfferProduct product) =>
        product is OfferProductAdvert advert && IsProductAvailable(product) ? _placements.GetValueOrDefault(advert.Placement.ID) : null;
}
