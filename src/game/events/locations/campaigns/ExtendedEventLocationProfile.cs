/*
 * Gives these records a profile type of their own, adding nothing to ECProfile.
 */
namespace Game.EventLocations;

[JsonPolymorph]
internal sealed class ExtendedEventLocationProfile : ECProfile<ExtendedEventLocationRecord>;
