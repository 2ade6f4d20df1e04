using System.Diagnostics.CodeAnalysis;

namespace Game.Progression;

/// <summary>Adds to the reward of a won level.</summary>
internal interface ILevelRewardProvider
{
    /// <param name="completionsCounter">How often the level was won before this win.</param>
    bool TryGetReward(
        ILevelInfo levelInfo,
        IProgressOperationManager progressOperationManager,
        int completionsCounter,
        [NotNullWhen(true)] out Reward? reward);
}
