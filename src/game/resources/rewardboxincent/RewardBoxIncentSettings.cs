/*
 * Ties the remote config to a settings asset whose name ends the key.
 */
namespace Game.RewardBoxIncent;

internal sealed class RewardBoxIncentSettings : RemoteConfigSettings<RewardBoxIncentRemoteConfig>
{
    public AudioReference? ProgressBarFullSound { get; init; }

    public override string Key => $"{base.Key}:{AssetName}";
}
