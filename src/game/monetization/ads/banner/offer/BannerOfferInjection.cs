/*
 * Pairs a live offer with one panel's data; the prefab must be valid, which BannerOfferInjector
 * checks beforehand.
 */
using Game.Offers;

namespace Core.Advert;

internal sealed class BannerOfferInjection(OfferModel offer, BannerOfferData data)
    : UIModuleInjection(data.Prefab!, data.RootId, offer.ID, int.MaxValue)
{
    public OfferModel Offer => offer;

    public BannerOfferData Data => data;

    public string? AdPlacementID => data.AdPlacementID;

    public string Source => data.Source;
}
