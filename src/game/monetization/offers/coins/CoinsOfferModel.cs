/*
 * Decides when a coins offer may open, which products it lists and when it counts as bought. The
 * first display from the bank stores a flag and a start time in Data, after which CanDisplay and
 * TryDisplay refuse. OnPurchaseSuccess fulfils the offer itself as soon as IsPurchased holds.
 */
using Game.Bank;

namespace Game.Offers;

/// <summary>Opens over the bank once, which starts its countdown, and then stays among the bank's items.</summary>
internal sealed class CoinsOfferModel(CoinsOfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferModel(config, record, offerParams)
{
    public CoinsOfferData Data { get; } = record.RequireData<CoinsOfferData>();

    public bool IsActivated => Data.ActivatedTimestamp > 0;

    /// <summary>
    /// With packs A and B and a general product G, buying G alone is enough, and so is buying both
    /// A and B. A alone leaves the offer open, unless it reaches the segment's limit.
    /// </summary>
    public override bool IsPurchased =>
        IsSegmentLimitReached
        || SegmentProducts.Where(IsGeneral).Any(IsProductPurchased)
        || SegmentProducts.Where(product => !IsGeneral(product)).All(IsProductPurchased);

    protected override bool FulfillOnPurchased => false;

    public override bool CanDisplay(string source) => !Data.WasShownOnce && base.CanDisplay(source);

    public override bool TryDisplay(string source, out IUILifecycle? lifecycle)
    {
        lifecycle = null;
        return !IsExpired && !Data.WasShownOnce && base.TryDisplay(source, out lifecycle);
    }

    /// <summary>The single packs are listed together, for as long as any of them is left.</summary>
    public override bool IsProductAvailable(OfferProduct product) => IsGeneral(product)
        ? !IsProductPurchased(product)
        : SegmentProducts.Any(pack => config.ProductIds.Contains(pack.ID) && !IsProductPurchased(pack));

    protected override void OnDisplay(string source)
    {
        // A display from any other source neither uses up the one showing nor starts the
        // countdown.
        if (source == nameof(BankOfferTrigger) && !Data.WasShownOnce)
            (Data.WasShownOnce, Data.ActivatedTimestamp) = (true, TimeMachine.NowUnixSeconds());
    }

    protected override void OnPurchaseSuccess(OfferPurchase purchase)
    {
        base.OnPurchaseSuccess(purchase);
        if (!IsPurchased)
            return;

        // Fulfilled before the bank is told to refresh, so that the refresh follows the end of the
        // offer.
        Fulfill(OfferStatus.Success, purchase.Source);
        Dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
    }

    private bool IsGeneral(OfferProduct product) => product.ID == config.GeneralProductId;
}
