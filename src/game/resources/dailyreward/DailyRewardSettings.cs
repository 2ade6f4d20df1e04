/*
 * Ties the daily reward configuration to its settings assets, the catalog and the remote alterer.
 */
namespace Game.DailyReward;

internal sealed class DailyRewardSettings : RemoteConfigSettings<DailyRewardConfig>
{
    /// <summary>
    /// The asset's name keeps apart the keys of several settings of this type.
    /// </summary>
    public override string Key => $"{base.Key}:{AssetName}";
}

internal sealed class DailyRewardSettingsCatalog : SettingsSelectorCatalog<DailyRewardConfig, DailyRewardSettings>;

internal sealed class DailyRewardSettingsSelectorRemoteConfigAlterer
    : SettingsSelectorRemoteConfigAlterer<DailyRewardSettingsCatalog, DailyRewardSettings, DailyRewardConfig>;
