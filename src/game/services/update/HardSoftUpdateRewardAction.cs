namespace Core.HardSoftUpdate;

/// <summary>Pays the reward for updating, and holds the queue while its screen is up.</summary>
/// <param name="paid">Called once the reward is stored, which is before the player has seen it.</param>
internal sealed class HardSoftUpdateRewardAction(Reward reward, string source, Action paid) : QueueAction
{
    [Inject] private RewardManager _rewardManager = null!;

    protected override async Task Execute(CancellationToken token)
    {
        var screen = new RewardScreenModel(reward) { Header = "rewardScreen.update.header", Footer = RewardScreenModel.DefaultFooter };
        var shown = _rewardManager.StoreAndApply(new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, source), screen);
        paid();
        await shown.HideCompletion.WithCancellation(token);
    }
}
