using System.Diagnostics.CodeAnalysis;

namespace Core.Rewards;

/// <summary>A configuration that knows how the reward screen should show some of its items.</summary>
internal interface IRewardConfig
{
    bool TryGetView(ItemReference reference, [NotNullWhen(true)] out RewardView? view);
}
