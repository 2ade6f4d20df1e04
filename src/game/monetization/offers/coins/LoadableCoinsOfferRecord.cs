/*
 * Gives the coins offer's campaign its own record type, without new fields.
 */
namespace Game.Offers;

[JsonPolymorph]
internal sealed class LoadableCoinsOfferRecord(string id) : LoadableOfferRecord(id);
