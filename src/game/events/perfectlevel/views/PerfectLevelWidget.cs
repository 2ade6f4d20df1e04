/*
 * Shows the trial in the events hub. OnItem supplies the model, and until it does, the public
 * entry points return without doing anything. UpdateState fills the whole row; Refresh answers the
 * trial's events by reading the model again, but leaves the badge to RefreshNotify and refreshes
 * the player's row where UpdateState initializes it. ShownGift holds the choice of gift apart from
 * the views, as a static function of the tasks and the seat count.
 */
using Game.Leaderboards;
using Module.Game.EventsHub;

namespace Game.PerfectLevel.UI;

/// <summary>The trial's row in the events hub: the countdown, the next gift, a badge, and the player's place and time.</summary>
internal sealed partial class PerfectLevelWidget : LeaderboardHubRow
{
    public const string Address = "perfectlevel/PerfectLevelWidget";

    internal required Timer _updateTimer;
    internal List<PerfectLevelGiftView> _gifts = [];
    internal BurstAnimator? _playerScore;
    internal StateViewContainer? _noTimeSet;

    public PerfectLevelModel? Model { get; private set; }

    public override void UpdateState()
    {
        if (Model is not { } model)
            return;
        UpdateTimer(model);
        UpdateTasks(model);
        InitializeNotifierState(model.Record.Notify);
        InitializePlayerView(model, model.Board, DestroyToken).SuppressCancellation().Forget();
        InitializePlayerTime(model);
    }

    [EventHandler(PerfectLevelEvent.LEVEL_CHANGED)]
    [EventHandler(PerfectLevelEvent.RESULTS_LOCKED)]
    [EventHandler(PerfectLevelEvent.WIDGET_REFRESH)]
    public void Refresh()
    {
        if (Model is not { } model)
            return;
        UpdateTimer(model);
        UpdateTasks(model);
        InitializePlayerTime(model);
        RefreshPlayerView(model, model.Board, CancellationToken.None).SuppressCancellation().Forget();
    }

    [EventHandler(PerfectLevelEvent.NOTIFY_REFRESH)]
    public void RefreshNotify()
    {
        if (Model is { } model)
            InitializeNotifierState(model.Record.Notify);
    }

    public void OnClick()
    {
        // Nothing opens while the tutorial check answers true.
        if (Model is not { } model || TutorialLocker.Check())
            return;
        model.ShowMainWindow();
    }

    private void UpdateTimer(PerfectLevelModel model)
    {
        // The lambdas read the model at each call, but the choice of clock is made once here; it
        // changes when UpdateState or Refresh runs again.
        if (model.Countdown > 0)
            _updateTimer.Countdown(() => model.Countdown, Timer.Short);
        else
            _updateTimer.Countdown(() => Math.Max(model.GetNextDayTimestamp() - TimeMachine.NowSeconds(), 0), Timer.Short);
    }

    private void UpdateTasks(PerfectLevelModel model)
    {
        // The shown seat moves as tasks are won, so all are hidden first; when ShownGift gives
        // null, the row is left with no gift.
        foreach (var gift in _gifts)
            gift.Node.SetActive(false);

        if (ShownGift([.. model.GetTasksRewards()], _gifts.Count) is not { } shown)
            return;
        _gifts[shown.Index].Initialize(shown.Reward, shown.Done);
        _gifts[shown.Index].Node.SetActive(true);
    }

    /// <summary>
    /// The gift the row shows: the first one not yet won, or, once every one is won, the last one ticked off. A task
    /// past the last gift seat is never shown, nor ticked off for the player.
    /// </summary>
    public static (int Index, Reward Reward, bool Done)? ShownGift(IReadOnlyList<(Reward Reward, bool Completed)> tasks, int seats)
    {
        // With tasks won, won, open and 4 seats, this returns index 2 with the third reward, not
        // done.
        for (var i = 0; i < tasks.Count && i < seats; i++)
        {
            if (!tasks[i].Completed)
                return (i, tasks[i].Reward, false);
        }

        // Reached when no seated task is open. If a fifth task is still open behind 4 seats, All
        // fails and no gift shows. The empty check is needed because All is true for an empty
        // list, and tasks[^1] would then throw.
        if (seats == 0 || tasks.Count == 0 || !tasks.All(task => task.Completed))
            return null;
        // The seat and the reward are picked separately: 3 won tasks and 4 seats give seat 3 with
        // the third reward.
        return (seats - 1, tasks[^1].Reward, true);
    }

    /// <summary>
    /// An item of another type leaves Model null, which turns the row's updates and clicks off.
    /// </summary>
    protected override void OnItem(IEventHubItem item, Action<IEventListView> onClick) =>
        Model = (item as PerfectLevelWidgetItem)?.Model;

    private void InitializePlayerTime(PerfectLevelModel owner)
    {
        var score = owner.GetPlayerActualScore(owner.Board);
        // A score of exactly zero stands for no time set, and switches the row to its dash.
        _noTimeSet?.State = score == 0 ? PerfectLevelRows.NoTime : PerfectLevelRows.HasTime;
        _playerScore?.Animate(score, 0.25f);
    }
}
