/*
 * Gives coins offers the trigger controller's behaviour, with nothing added.
 */
namespace Game.Offers;

internal sealed class CoinsOfferController(OfferConfig config, OfferParams offerParams) : TriggerOfferController(config, offerParams);
