/*
 * Names the priority under which RewardManager queues its restore of stored rewards.
 */
namespace Core.Rewards;

[ActionPriority]
internal static class RewardsActionPriorities
{
    public const string RestoreRewards = nameof(RestoreRewards);
}
