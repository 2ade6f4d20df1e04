namespace Game.WeeklyQuests;

/// <summary>The day's and the week's rollover.</summary>
internal sealed class WeeklyQuestUpdateQueueAction(WeeklyQuestModel model) : QueueAction
{
    protected override Task Execute(CancellationToken cancellationToken) => model.TryUpdateQuests();
}
