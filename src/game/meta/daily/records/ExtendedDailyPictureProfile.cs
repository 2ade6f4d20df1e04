/*
 * Gives the campaign its own profile and record types, which add no data.
 */
namespace Game.DailyPicture;

[JsonPolymorph]
internal sealed class ExtendedDailyPictureProfile : ECProfile<ExtendedDailyPictureRecord>;

[JsonPolymorph]
internal sealed class ExtendedDailyPictureRecord(string id) : ECRecord(id);
