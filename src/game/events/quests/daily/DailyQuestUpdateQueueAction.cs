namespace Game.DailyQuests;

/// <summary>
/// After midnight: pays what the old day left over, then draws the new one. The payout's screen comes by itself, so it
/// takes the visit's one turn for such windows, and waits for a later visit to the gallery once that is gone, or while
/// the player is in a level.
/// </summary>
internal sealed class DailyQuestUpdateQueueAction : QueueAction
{
    [Inject] private DailyQuestMetaManager _manager = null!;
    [Inject] private IActionQueue _queue = null!;
    [Inject] private IGameStateHolder _state = null!;

    protected override Task Execute(CancellationToken cancellationToken) =>
        _manager.TryUpdateQuests(() => _state.CurrState == typeof(Game.Meta.MetaState) && _queue.TakeTurn());
}
