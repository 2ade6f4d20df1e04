/*
 * Applies a reward that MultiSlotOfferModel has already purchased and queued, on the given screen
 * or else on the usual purchase screen.
 */
using Game.Purchasing;

namespace Game.Offers;

[ActionPriority]
internal static class MultiSlotOfferActionPriorities
{
    public const string MultiSlotOfferReward = nameof(MultiSlotOfferReward);
}

/// <summary>Shows and credits a pack that an ended offer still owed.</summary>
internal sealed class MultiSlotOfferRewardAction(RewardModel reward, RewardScreenModel? rewardScreen) : QueueAction
{
    [Inject] private RewardManager _rewardManager = null!;

    /// <summary>
    /// Waiting for HideCompletion makes the action last until the screen has gone or the token is
    /// cancelled.
    /// </summary>
    protected override Task Execute(CancellationToken token) =>
        _rewardManager.Apply(reward, rewardScreen ?? PurchaseScreens.Purchased(reward.Rewards)).HideCompletion.WithCancellation(token);
}
