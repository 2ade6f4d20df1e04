/*
 * Carries an offer to its widget, and gives the module the offer's ID.
 */
namespace Game.Offers;

internal class OfferWidgetModel(OfferModel offer, object key, string rootID, int order) : UIModuleInjection(key, rootID, offer.ID, order)
{
    public OfferModel Offer => offer;
}
