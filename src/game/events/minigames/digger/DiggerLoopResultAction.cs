namespace Game.MiniGames.Digger;

/// <summary>Shows a finished loop's reward screen, and credits the reward as it closes.</summary>
internal sealed class DiggerLoopResultAction(RewardModel rewardModel, string screen, int multiplier) : QueueAction
{
    [Inject] private RewardManager _rewardManager = null!;

    protected override async Task Execute(CancellationToken token)
    {
        var model = new DiggerLoopResultScreenModel(rewardModel.Rewards, screen, multiplier);
        await _rewardManager.Apply<RewardScreenModel>(rewardModel, model).HideCompletion.WithCancellation(token).SuppressCancellation();
    }
}
