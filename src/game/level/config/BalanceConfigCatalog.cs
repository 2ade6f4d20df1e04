namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>Picks a player's balance configuration by requirements.</summary>
internal sealed class BalanceConfigCatalog : SettingsSelectorCatalog<LevelsConfig, BalanceConfig>;
