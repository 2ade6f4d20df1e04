/*
 * Stores the LoadableOfferRecord entries, and adds nothing to its generic base.
 */
namespace Game.Offers;

[JsonPolymorph]
internal sealed class LoadableOfferProfile : LCProfile<LoadableOfferRecord>;
