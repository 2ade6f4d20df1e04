namespace Game.WeeklyQuests;

/// <summary>At the campaign's end: what the last days earned is paid before the board goes.</summary>
internal sealed class WeeklyQuestFinalRewardQueueAction(WeeklyQuestModel model) : QueueAction
{
    protected override Task Execute(CancellationToken cancellationToken) => model.PayFinalRewards();

    protected override void OnTerminated() => model.ReleaseFinalRewards();
}
