/*
 * Makes offers with this config run as TimeLimitedOfferAdsTokensModel, through ModelType.
 */
namespace Game.Offers;

internal sealed class TimeLimitedOfferAdsTokensConfig : OfferConfig
{
    public override Type ModelType => typeof(TimeLimitedOfferAdsTokensModel);
}
