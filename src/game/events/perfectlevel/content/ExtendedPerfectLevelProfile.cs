/*
 * Ties the campaign's profile to its record type and adds nothing else.
 */
namespace Game.ExtendedContent.PerfectLevel;

[JsonPolymorph]
internal sealed class ExtendedPerfectLevelProfile : ECProfile<ExtendedPerfectLevelRecord>;
