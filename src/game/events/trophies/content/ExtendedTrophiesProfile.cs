/*
 * Adds no members to the campaign profile; it only fixes the record type as
 * ExtendedTrophiesRecord.
 */
namespace Game.Trophies;

[JsonPolymorph]
internal sealed class ExtendedTrophiesProfile : ECProfile<ExtendedTrophiesRecord>;
