namespace Core.Rewards;

/// <summary>Offers the rewards that were stored but never received. One waiting is enough: it offers all of them.</summary>
internal sealed class RewardsQueueAction : QueueAction, IQueueActionSingleton
{
    [Inject] private RewardManager _rewardManager = null!;

    protected override Task Execute(CancellationToken token) => _rewardManager.RestoreRewards(token);
}
