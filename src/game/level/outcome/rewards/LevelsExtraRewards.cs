/*
 * Looks a won level up in a configured list by group, index and requirements, and hands out the
 * entry's gift when WinRewards collects what to add to the base reward.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>Gifts that chosen levels add to their first two wins.</summary>
internal sealed class LevelsExtraRewards : DataAsset, ILevelRewardProvider
{
    private readonly List<LevelReward> _levelRewards = [];

    [Inject] private RequirementChecker _checker = null!;

    public bool TryGetReward(
        ILevelInfo levelInfo,
        IProgressOperationManager progressOperationManager,
        int completionsCounter,
        [NotNullWhen(true)] out Reward? reward)
    {
        // Counters 0 and 1 pass, 2 and up give nothing. The first entry that applies decides: if
        // its Reward is null, later matches are not tried.
        reward = completionsCounter > 1 ? null : _levelRewards.Find(Applies)?.Reward;
        return reward is not null;

        bool Applies(LevelReward entry) =>
            entry.Group == levelInfo.LevelGroup && entry.Index == levelInfo.Index && _checker.Check(entry.Requirements);
    }

    private sealed class LevelReward
    {
        public LevelGroup Group { get; init; }

        public int Index { get; init; }

        public List<IRequirement> Requirements { get; init; } = [];

        public Reward? Reward { get; init; }
    }
}
