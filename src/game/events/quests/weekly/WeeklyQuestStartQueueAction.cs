/*
 * Runs Activate, then holds the queue action open until the window has closed.
 */
namespace Game.WeeklyQuests;

/// <summary>Activates a board whose trigger fired, and shows it.</summary>
internal sealed class WeeklyQuestStartQueueAction(WeeklyQuestModel model) : QueueAction
{
    protected override async Task Execute(CancellationToken cancellationToken)
    {
        try
        {
            // Checked again because the board may have been activated or disposed while this
            // action waited.
            if (model.IsActive || model.IsDisposed)
                return;

            model.Activate();
            await model.ShowWindow(isAuto: true).HideCompletion.WithCancellation(cancellationToken);
        }
        finally
        {
            model.CompleteStartQueueAction();
        }
    }

    /// <summary>
    /// Clears the flag on termination as well, so that a later request can be queued.
    /// </summary>
    protected override void OnTerminated() => model.CompleteStartQueueAction();
}
