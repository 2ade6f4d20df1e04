/*
 * Queues the unasked opening of the window under its own priority name.
 */
namespace Game.DailyReward;

[ActionPriority]
internal static class DailyRewardActionPriorities
{
    public const string DailyRewardAuto = "DailyRewardAuto";
}

/// <summary>Opens the gifts unasked, once a day.</summary>
internal sealed class DailyRewardStartQueueAction(DailyRewardManager manager) : QueueAction
{
    /// <summary>
    /// Completes only when the window has hidden, and ends at once if opening is no longer allowed.
    /// </summary>
    protected override Task Execute(CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested || !manager.MayOpenByItself
            ? Task.CompletedTask
            : manager.ShowWindow(isAuto: true).HideCompletion.WithCancellation(cancellationToken);
}
