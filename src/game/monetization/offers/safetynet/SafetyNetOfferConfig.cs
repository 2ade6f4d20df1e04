/*
 * Ties this kind of offer's configuration to SafetyNetOfferModel.
 */
namespace Game.Offers;

internal sealed class SafetyNetOfferConfig : OfferConfig
{
    public override Type ModelType => typeof(SafetyNetOfferModel);
}
