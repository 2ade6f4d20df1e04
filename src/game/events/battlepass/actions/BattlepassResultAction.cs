namespace Game.Battlepass;

/// <summary>The reward screen of what a run left unclaimed. The run stored the reward when it ended; this credits it.</summary>
internal sealed class BattlepassResultAction(RewardModel reward) : QueueAction
{
    [Inject] private RewardManager RewardManager { get; set; } = null!;

    protected override async Task Execute(CancellationToken token)
    {
        var screen = new RewardScreenModel(reward.Rewards)
        {
            Header = reward.Header ?? RewardScreenModel.DefaultHeader,
            Notice = reward.Notice,
            Footer = reward.Footer ?? RewardScreenModel.DefaultFooter,
        };
        await RewardManager.Apply(reward, screen).HideCompletion.WithCancellation(token);
    }
}
