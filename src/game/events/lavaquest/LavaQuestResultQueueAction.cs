/*
 * Shows a reward screen for the whole prize and stays in the queue until that screen has hidden or
 * the token cancels the wait. Texts come from the reward model first and from the event's visual
 * settings where it has none.
 */
namespace Game.LavaQuest;

/// <summary>The finished race's reward screen, with the views the event lends it, paying the prize as it closes.</summary>
internal sealed class LavaQuestResultQueueAction(LoadableLavaQuestModel model, RewardModel rewardModel, IReadOnlyList<IUIModuleInjection> rewardInjections)
    : QueueAction
{
    private readonly IReadOnlyList<IUIModuleInjection> _rewardInjections = rewardInjections;

    [Inject] private RewardManager RewardManager { get; set; } = null!;

    protected override async Task Execute(CancellationToken token)
    {
        // Entries of all the model's rewards are flattened into one Reward, so the screen shows a
        // single prize.
        var reward = new Reward(rewardModel.Rewards.SelectMany(each => each.Entries));
        var screen = new RewardScreenModel(reward, _rewardInjections.OfType<UIModuleInjection>(), model.Visual.Rewards.AssetId)
        {
            Header = rewardModel.Header ?? model.Visual.RewardScreenHeader,
            Notice = rewardModel.Notice ?? model.Visual.RewardScreenDescription,
            Footer = rewardModel.Footer ?? model.Visual.RewardScreenFooter,
        };

        try
        {
            await RewardManager.Apply(rewardModel, screen).HideCompletion.WithCancellation(token);
        }
        finally
        {
            // Runs after cancellation or failure too, so the reward model does not stay held when
            // the screen is cut short.
            RewardManager.Release(rewardModel);
        }
    }
}
