/*
 * Closes the generic selector catalog over the reward box's config and settings types.
 */
namespace Game.RewardBox;

internal sealed class RewardBoxSettingsCatalog : SettingsSelectorCatalog<RewardBoxRemoteConfig, RewardBoxSettings>;
