/*
 * Drives the trial's main window from its PerfectLevelModel. ShowInitiation fills the tasks, both
 * price packs, the timer, the play area and the leaderboard before the base initiation runs, and
 * ShowCompletion then starts the board's animation. From there on, two events and the completion
 * callbacks of two timers lead back to UpdateTimer and UpdateState, which read the model again
 * instead of keeping a copy. Clicks go straight to the model or the window manager.
 */
using Game.CoreKernel.Helpers.UI;
using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The day's trial: the board, the countdown to the results or the next level, the tasks and the play area.</summary>
internal sealed partial class PerfectLevelMainWindow : Window<PerfectLevelMainWindowModel>, IEventListener
{
    public const string Address = "perfectlevel/PerfectLevelMainWindow";

    internal required PerfectLevelTasks _tasks;
    internal required LeaderboardView _leaderboard;
    internal required Timer _updateTimer;
    internal required Label _timerTitle;
    internal required StateViewContainer _playContainer;
    internal required SingleConsumablePackView _restartPackView;
    internal required SingleConsumablePackView _startPackView;
    internal required AdvertPlacementView _adsButton;
    internal required Timer _restartTimer;
    internal string _timerTitle1Key = "perfectlvl.main.results";
    internal string _timerTitle2Key = "perfectlvl.main.new.lvl";

    /// <summary>
    /// UpdateState hands the member's name, as text, to _playContainer, so a rename here must be
    /// matched in that container's state names.
    /// </summary>
    public enum PlayContainerState
    {
        Disabled = 0,
        Replay = 1,
        Play = 2,
    }

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    public bool IsListenerActive => Node.ActiveInHierarchy;

    public bool IsListenerKilled => IsDestroyed;

    private PerfectLevelModel Trial => Model.PerfectLevelModel;

    public void OnClickPlay() => Trial.PlayLevelForCost();

    public void OnClickCoins() => Trial.PlayLevelForCoins();

    public void OnClickAd() => Trial.PlayLevelForAd();

    public void OnClickInfo() => WindowManager.ShowImmediate(new PerfectLevelInfoWindowModel(Trial.Visual.Info?.AssetId ?? PerfectLevelInfoWindow.Address));

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var trial = Trial;
        _tasks.Initialize(trial.GetTasksRewards());
        await _restartPackView.Initialize(trial.Config.RestartLevelPrice, token);
        await _startPackView.Initialize(trial.Config.StartLevelPrice, token);
        UpdateTimer();
        UpdateState();
        await _leaderboard.Initialize(trial, trial.Board, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Not awaited, so showing the window completes without waiting for the board to finish
        // moving.
        Animate(token).SuppressCancellation().Forget();
    }

    [EventHandler(PerfectLevelEvent.RESULTS_LOCKED)]
    private void OnResultsLocked()
    {
        // Trial reads Model, so an event that arrives while the window has no model has to stop
        // here.
        if (HasModel)
            RefreshTrial();
    }

    [EventHandler(PerfectLevelEvent.LEVEL_CHANGED)]
    private void OnLevelChanged()
    {
        if (!HasModel)
            return;
        RefreshTrial();
        // The timer, play area and ticks are already up to date at this point; the board loads in
        // the background under the model's token.
        Reinitialize(Model.CancellationToken).SuppressCancellation().Forget();
    }

    private void RefreshTrial()
    {
        UpdateTimer();
        UpdateState();
        _tasks.UpdateViews(Trial.GetTasksRewards());
    }

    private async Task Reinitialize(CancellationToken token)
    {
        await _leaderboard.Initialize(Trial, Trial.Board, token);
        await _leaderboard.AnimateScrollPosition(token);
    }

    private async Task Animate(CancellationToken token)
    {
        await _leaderboard.Animate(token);
        // Reached only once the animation has ended: a cancelled await throws, and the score is
        // then not flushed.
        Trial.FlushBoardScore(Trial.Board, true);
    }

    private void UpdateTimer()
    {
        var trial = Trial;
        var open = trial.Countdown > 0;
        _timerTitle.Localized().UpdateKey(open ? _timerTitle1Key : _timerTitle2Key);

        // Restarting a countdown that is already at zero completes it at once: without this, a lock whose next day
        // is already due (its result waited for the network) called back here for ever.
        _updateTimer.OnComplete(null);
        // While Countdown is, say, 90, the results title shows. At zero UpdateTimer runs again,
        // finds the day closed and takes the other branch.
        if (open)
            _updateTimer.Countdown(() => trial.Countdown, Timer.Short).OnComplete(UpdateTimer);
        else
            _updateTimer.Countdown(() => Math.Max(trial.GetNextDayTimestamp() - TimeMachine.NowSeconds(), 0), Timer.Short).OnComplete(null);
    }

    private void UpdateState()
    {
        var trial = Trial;
        // Any play state other than Disabled and Play falls through to Replay.
        var state = trial.PlayState switch
        {
            PlayState.Disabled => PlayContainerState.Disabled,
            PlayState.Play => PlayContainerState.Play,
            _ => PlayContainerState.Replay,
        };
        _playContainer.State = state.ToString();
        if (state != PlayContainerState.Replay)
            return;

        // Only Replay has a restart countdown and an advert. When the countdown ends, UpdateState
        // runs again and picks the state afresh.
        _restartTimer.Countdown(() => trial.RestartCountdown, Timer.Short).OnComplete(UpdateState);
        _adsButton.Initialize(trial.RestartPlacement);
        _adsButton.Display();
    }
}
