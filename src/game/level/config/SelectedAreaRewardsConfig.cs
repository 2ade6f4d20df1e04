/*
 * Finds the reward for a kind of area in the asset's list.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>What each kind of timed area pays.</summary>
internal sealed class SelectedAreaRewardsConfig : DataAsset
{
    private readonly List<SelectedAreaRewardConfig> _rewards = [];

    /// <summary>
    /// The first entry of the type wins; null means no entry or one without a reward.
    /// </summary>
    public Reward? GetReward(SelectedAreaReward type) => _rewards.Find(entry => entry.Type == type)?.Reward;

    private sealed class SelectedAreaRewardConfig
    {
        public SelectedAreaReward Type { get; init; }

        public Reward? Reward { get; init; }
    }
}
