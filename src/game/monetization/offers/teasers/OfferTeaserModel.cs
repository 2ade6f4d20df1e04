/*
 * Ties one offer to one teaser's data and hands the prefab, root, offer ID and priority to the
 * injection base.
 */
namespace Game.Offers;

internal sealed class OfferTeaserModel(OfferModel offer, OfferTeaserData data)
    : UIModuleInjection(data.Prefab!, data.RootId, offer.ID, data.Priority)
{
    public OfferModel Offer => offer;

    public OfferTeaserData Data => data;

    public string Source => data.Source;
}
