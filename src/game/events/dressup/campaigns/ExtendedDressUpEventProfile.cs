/*
 * Binds the profile base to ExtendedDressUpEventRecord and adds no members.
 */
namespace Game.DressUp;

[JsonPolymorph]
internal sealed class ExtendedDressUpEventProfile : ECProfile<ExtendedDressUpEventRecord>;
