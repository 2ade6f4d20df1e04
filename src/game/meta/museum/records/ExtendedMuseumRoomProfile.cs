/*
 * Gives room campaigns their own saved types, separate from the museum campaign's.
 */
namespace Game.Museum;

[JsonPolymorph]
internal sealed class ExtendedMuseumRoomProfile : ECProfile<ExtendedMuseumRoomRecord>;

[JsonPolymorph]
internal sealed class ExtendedMuseumRoomRecord(string id) : ECRecord(id);
