/*
 * Rewarded placement created for BattlepassPlacementConfig, adding nothing to its base.
 */
namespace Game.Battlepass;

internal sealed class BattlepassPlacement(string segment, BattlepassPlacementConfig config)
    : AdvertPlacementRewarded<BattlepassPlacementConfig>(segment, config);
