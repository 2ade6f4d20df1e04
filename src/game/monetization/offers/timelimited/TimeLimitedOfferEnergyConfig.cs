/*
 * Makes advert offers with this config run as TimeLimitedOfferEnergyModel, through ModelType.
 */
namespace Game.Offers;

internal sealed class TimeLimitedOfferEnergyConfig : AdvertOfferConfig
{
    public override Type ModelType => typeof(TimeLimitedOfferEnergyModel);
}
