/*
 * Adds products of the running offers to the bank; the configured items that Generate receives
 * play no part. For each offer, ItemsOf yields a model for every promoted item that matches a
 * product of the offer's segment. Process buys through the offer model, applies the reward and
 * then signals a refresh.
 */
using Game.Offers;

namespace Game.Bank;

/// <summary>Lists the promoted products of the running offers, and buys them through their offers.</summary>
internal sealed class BankOfferProcessor(
    EventDispatcher dispatcher, Lazy<OfferManager> offerManager, OfferTracker tracker, RequirementChecker checker) : IBankProcessor
{
    /// <summary>How the bank names itself to an offer.</summary>
    public const string Source = "Bank";

    public IReadOnlyList<IBankItemModel> Generate(IReadOnlyList<IBankItem> items)
    {
        // ToList runs the lazy query once, so the models tracked below are the same ones that are
        // returned.
        var models = offerManager.Value.Models.Where(offer => !offer.IsFulfill && !offer.IsPurchased).SelectMany(ItemsOf).ToList();
        foreach (var model in models)
            tracker.Track(OfferTracker.Display, model.OfferModel, Source);
        return models;
    }

    public bool CanProcess(IBankItemModel model) => model is BankItemModelOffer;

    public async Task<BankPurchase> Process(IBankItemModel model, string segment, string source)
    {
        // Also ends here when the purchase is null or unsuccessful.
        if (model is not BankItemModelOffer item
            || await item.OfferModel.Purchase(item.OfferProduct, Source) is not { IsSuccess: true } purchase)
            return new BankPurchase(BankResult.Failure);

        await item.OfferModel.ApplyReward(purchase, silent: false);
        dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
        return new BankPurchase(BankResult.Success, purchase.Payload, purchase.Platform);
    }

    private IEnumerable<BankItemModelOffer> ItemsOf(OfferModel offer)
    {
        // An offer without this component, or whose promotion requirements fail, lists nothing.
        if (offer.Config.Visual.GetComponent<BankPromotionVisual>() is not { } promotion || !checker.Check(promotion.PromoteRequirements))
            yield break;

        foreach (var item in promotion.Items)
        {
            // Both sides are reduced to their base id, so ids that differ only beyond it still
            // match.
            var baseID = OfferProduct.GetBaseID(item.ProductID);
            var product = offer.SegmentProducts.FirstOrDefault(each => OfferProduct.GetBaseID(each.ID) == baseID);
            if (product is not null && (item.ShowOnPurchased || offer.IsProductAvailable(product)))
                yield return new BankItemModelOffer(offer, item, product);
        }
    }
}
