/*
 * Passes the OfferManager to BaseOfferMediator and implements IOfferMediator through it.
 */
namespace Game.Offers;

internal sealed class OfferMediator(OfferManager offerManager) : BaseOfferMediator(offerManager), IOfferMediator;
