namespace Game.WeeklyQuests;

/// <summary>Shows an active board by itself.</summary>
internal sealed class WeeklyQuestDisplayQueueAction(WeeklyQuestModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            if (!model.IsDisposed)
                await model.ShowWindow(isAuto: true).HideCompletion.WithCancellation(cancellationToken);
        }
        finally
        {
            model.CompleteDisplayQueueAction();
        }
    }

    protected override void OnTerminated() => model.CompleteDisplayQueueAction();
}
