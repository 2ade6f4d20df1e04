namespace Game.ExtendedRewards;

/// <summary>Where old saves keep the record, which has to be read for a migration to move it.</summary>
[JsonPolymorph, Obsolete($"Use {nameof(ExtendedRewardsProfile)}.")]
internal sealed class ExtendedRewardsECProfile : ECProfile<ExtendedRewardsRecord>;
