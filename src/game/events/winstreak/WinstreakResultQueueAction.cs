/*
 * Pays the reward model it is given and shows its screen, with the model's own header, notice and
 * footer.
 */
namespace Game.Winstreak;

/// <summary>The reward screen of the checkpoints that the campaign's end pays.</summary>
internal sealed class WinstreakResultQueueAction(RewardModel rewardModel) : QueueAction
{
    [Inject] private RewardManager _rewardManager = null!;

    protected override async Task Execute(CancellationToken cancellationToken)
    {
        var screen = new RewardScreenModel(rewardModel.Rewards)
        {
            Header = rewardModel.Header,
            Notice = rewardModel.Notice,
            Footer = rewardModel.Footer,
        };
        // The action lasts until the reward screen is hidden, not just until the reward is
        // applied; cancelling ends the wait.
        await _rewardManager.Apply(rewardModel, screen).HideCompletion.WithCancellation(cancellationToken);
    }
}
