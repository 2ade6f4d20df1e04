/*
 * Ties the campaign of a coins offer to its record and model types.
 */
namespace Game.Offers;

[LCSupertype(Supertype)]
internal sealed class LoadableCoinsOfferConfig : LoadableOfferConfig
{
    public override Type RecordType => typeof(LoadableCoinsOfferRecord);

    public override Type ModelType => typeof(LoadableCoinsOfferModel);
}
