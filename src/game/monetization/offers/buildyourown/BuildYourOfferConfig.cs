/*
 * Makes its offers run as BuildYourOfferModel, through ModelType.
 */
namespace Game.Offers;

internal sealed class BuildYourOfferConfig : OfferConfig
{
    public override Type ModelType => typeof(BuildYourOfferModel);
}
