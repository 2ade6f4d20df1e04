namespace Core.Rewards;

/// <summary>Offers the rewards that were stored but never received.</summary>
internal sealed class RewardsQueueAction : QueueAction
{
    [Inject] private RewardManager _rewardManager = null!;

    protected override Task Execute(CancellationToken token) => _rewardManager.RestoreRewards(token);
}
