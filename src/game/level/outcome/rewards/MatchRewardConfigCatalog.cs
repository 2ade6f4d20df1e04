namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>Picks a player's win rewards by requirements.</summary>
internal sealed class MatchRewardConfigCatalog : SettingsSelectorCatalog<MatchMultiplierConfig, MatchRewardConfig>;
