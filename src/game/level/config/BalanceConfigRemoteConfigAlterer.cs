/*
 * Ties the generic remote-config alterer to the balance catalog and inherits all its behaviour.
 */
namespace Game.CoreKernel.Gemlace.Configs;

internal sealed class BalanceConfigRemoteConfigAlterer
    : SettingsSelectorRemoteConfigAlterer<BalanceConfigCatalog, BalanceConfig, LevelsConfig>;
