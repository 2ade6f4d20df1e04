namespace Game.WeeklyQuests;

/// <summary>Shows an active board by itself.</summary>
internal sealed class WeeklyQuestDisplayQueueAction(WeeklyQuestModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            if (model.IsDisposed)
                return;

            // A day that turned while the game was away is rolled over first, so that the window shows today's board.
            await model.TryUpdateQuests();
            await model.ShowWindow(isAuto: true).HideCompletion.WithCancellation(cancellationToken);
        }
        finally
        {
            model.CompleteDisplayQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteDisplayQueueAction();
}
