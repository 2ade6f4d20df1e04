namespace Game.DailyQuests;

/// <summary>After midnight: pays what the old day left over, then draws the new one.</summary>
internal sealed class DailyQuestUpdateQueueAction : QueueAction
{
    [Inject] private DailyQuestMetaManager _manager = null!;

    protected override Task Execute(CancellationToken cancellationToken) => _manager.TryUpdateQuests();
}
