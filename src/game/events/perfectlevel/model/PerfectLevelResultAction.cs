using Game.EventLocations;
using Game.PerfectLevel.UI;
using Module.Game.EventsHub;

namespace Game.PerfectLevel;

/// <summary>
/// The day's result once no other window and no lesson is in the way: the reward screen of the place, or the lose window.
/// </summary>
internal sealed class PerfectLevelResultAction(PerfectLevelModel model, ResultType result) : QueueAction
{
    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private EventLocationsManager Locations { get; set; } = null!;

    public PerfectLevelModel Model => model;

    public ResultType Result => result;

    /// <summary>Stored before the action runs; none when the place pays nothing.</summary>
    public RewardModel? RewardModel { get; set; }

    /// <summary>The queue has run it: a refused action showed nothing.</summary>
    public bool Started { get; private set; }

    protected override async Task Execute(CancellationToken token)
    {
        Started = true;
        await WaitWhileUiBlocked(token);
        if (RewardModel is { } reward)
            await model.ShowResult(result, reward).HideInitiation.WithCancellation(token);
        else
            await model.ShowLoseWindow().HideCompletion.WithCancellation(token);
    }

    private async Task WaitWhileUiBlocked(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        while (!CanShowResult())
            await Wait.Seconds(0.1, token);
    }

    // A lesson holds the taps for what it shows: a result opened under it could not be closed, so it waits its turn.
    private bool CanShowResult()
    {
        if (Locations.GetTutorialChecker().IsAnyTutorialActive)
            return false;

        var count = WindowManager.ActiveComponentsCount();
        return count == 0
            || (count == 1 && WindowManager.IsLastComponent(nameof(EventsHubWindow)));
    }
}
