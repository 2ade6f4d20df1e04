/*
 * Makes its offers run as AdvertOfferModel, through ModelType.
 */
namespace Game.Offers;

internal class AdvertOfferConfig : OfferConfig
{
    public override Type ModelType => typeof(AdvertOfferModel);
}
