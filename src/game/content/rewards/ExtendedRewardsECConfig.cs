/*
 * Ties the ExtendedRewards supertype to the profile, record and model classes that serve its
 * campaigns, and carries their rewards.
 */
namespace Game.ExtendedRewards;

[ECSupertype("ExtendedRewards")]
internal sealed class ExtendedRewardsECConfig : ECConfig
{
    public required RewardsConfig RewardsConfig { get; init; }

    public override Type ProfileType => typeof(ExtendedRewardsProfile);

    public override Type RecordType => typeof(ExtendedRewardsRecord);

    public override Type ModelType => typeof(ExtendedRewardsModel);
}
