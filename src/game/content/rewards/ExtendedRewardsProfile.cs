/*
 * Gives these records the profile class that ExtendedRewardsECConfig names.
 */
namespace Game.ExtendedRewards;

[JsonPolymorph]
internal sealed class ExtendedRewardsProfile : ECProfile<ExtendedRewardsRecord>;
