/*
 * Keeps the number of finished ads in the offer's record and decides from it which products may be
 * taken. Watch raises the count, IsDue compares it with a product's threshold, and
 * PurchaseInternal asks IsDue again before it reports success, so a caller cannot skip the
 * threshold.
 */
namespace Game.Offers;

/// <summary>Counts watched ads, and gives a product for nothing once the count has reached it.</summary>
internal sealed class RvOfferModel(RvOfferConfig config, OfferRecord record, OfferParams offerParams, AdvertRepository advertRepository)
    : OfferModel(config, record, offerParams)
{
    private readonly RvOfferData _data = record.RequireData<RvOfferData>();

    public IAdvertPlacement? Placement { get; private set; }

    public int Counter => _data.Counter;

    public IReadOnlyList<OfferProductCounter> Products => [.. SegmentProducts.OfType<OfferProductCounter>()];

    /// <summary>
    /// With 5 ads watched, a step at 3 is due until it is purchased, and a step at 6 is not.
    /// </summary>
    public bool IsDue(OfferProduct product) => product is OfferProductCounter step && step.Counter <= Counter && !IsProductPurchased(step);

    public async Task Watch()
    {
        if (Placement?.IsReady() == true && await Placement.Watch() == AdvertResult.Success)
            _data.Counter++;
    }

    protected override void OnInitialize()
    {
        // Without adverts Placement stays null, and Watch then leaves the count alone.
        if (advertRepository.Refresh() is { } adverts)
            Placement = (IAdvertPlacement)Instantiator.Instantiate(config.Placement.PlacementType, adverts.ID, config.Placement);
    }

    protected override Task<OfferPurchase> PurchaseInternal(OfferProduct product, string source) => Task.FromResult(
        IsDue(product) ? OfferPurchase.Succeeded(product, source, TransactionType.Advt) : OfferPurchase.Failed(product, source));

    protected override void OnDispose() => Placement?.Dispose();
}
