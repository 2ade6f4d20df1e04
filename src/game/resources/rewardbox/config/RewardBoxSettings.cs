/*
 * Adds the asset's name to the base key, so that assets sharing a base key get separate keys.
 */
namespace Game.RewardBox;

internal sealed class RewardBoxSettings : RemoteConfigSettings<RewardBoxRemoteConfig>
{
    public override string Key => $"{base.Key}:{AssetName}";
}
