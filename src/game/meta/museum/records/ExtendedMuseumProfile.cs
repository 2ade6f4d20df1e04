/*
 * Gives the museum campaign its own saved types, adding no data to the bases.
 */
namespace Game.Museum;

[JsonPolymorph]
internal sealed class ExtendedMuseumProfile : ECProfile<ExtendedMuseumRecord>;

[JsonPolymorph]
internal sealed class ExtendedMuseumRecord(string id) : ECRecord(id);
