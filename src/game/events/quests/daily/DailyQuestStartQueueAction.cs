namespace Game.DailyQuests;

/// <summary>At a visit to the gallery: brings the day up to date, then opens the window if it has not opened by itself today.</summary>
internal sealed class DailyQuestStartQueueAction : QueueAction
{
    [Inject] private DailyQuestMetaManager _manager = null!;

    protected override async Task Execute(CancellationToken cancellationToken)
    {
        await _manager.TryUpdateQuests();
        if (cancellationToken.IsCancellationRequested || !_manager.CanAutoShowMainWindow)
            return;

        await _manager.ShowWindow(isAuto: true).HideCompletion.WithCancellation(cancellationToken);
    }
}
