/*
 * Closes the generic selector catalog over this feature's config and settings types.
 */
namespace Game.RewardBoxIncent;

internal sealed class RewardBoxIncentSettingsCatalog : SettingsSelectorCatalog<RewardBoxIncentRemoteConfig, RewardBoxIncentSettings>;
