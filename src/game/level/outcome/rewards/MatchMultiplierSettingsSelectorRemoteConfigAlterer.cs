/*
 * Closes the generic alterer over the win reward catalog, settings and multipliers.
 */
namespace Game.CoreKernel.Gemlace.Configs;

internal sealed class MatchMultiplierSettingsSelectorRemoteConfigAlterer
    : SettingsSelectorRemoteConfigAlterer<MatchRewardConfigCatalog, MatchRewardConfig, MatchMultiplierConfig>;
