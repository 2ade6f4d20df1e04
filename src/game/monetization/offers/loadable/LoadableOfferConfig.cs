/*
 * Binds an offer's config to the profile, record and model types that run it as a campaign;
 * LoadableOfferModel registers OfferConfig under the campaign's ID.
 */
namespace Game.Offers;

/// <summary>A campaign that delivers one offer.</summary>
[LCSupertype(Supertype)]
internal class LoadableOfferConfig : LCConfig
{
    public const string Supertype = "LoadableOffer";

    public required OfferConfig OfferConfig { get; init; }

    public override Type ProfileType => typeof(LoadableOfferProfile);

    public override Type RecordType => typeof(LoadableOfferRecord);

    public override Type ModelType => typeof(LoadableOfferModel);
}
