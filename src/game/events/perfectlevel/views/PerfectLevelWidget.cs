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
        if (Model is not { } model || TutorialLocker.Check())
            return;
        model.ShowMainWindow();
    }

    private void UpdateTimer(PerfectLevelModel model)
    {
        if (model.Countdown > 0)
            _updateTimer.Countdown(() => model.Countdown, Timer.Short);
        else
            _updateTimer.Countdown(() => Math.Max(model.GetNextDayTimestamp() - TimeMachine.NowSeconds(), 0), Timer.Short);
    }

    // The first gift not yet won; once all are won, the last one ticked off.
    private void UpdateTasks(PerfectLevelModel model)
    {
        foreach (var gift in _gifts)
            gift.Node.SetActive(false);

        var tasks = model.GetTasksRewards().ToList();
        for (var i = 0; i < tasks.Count && i < _gifts.Count; i++)
        {
            if (tasks[i].Completed)
                continue;
            _gifts[i].Initialize(tasks[i].Reward, false);
            _gifts[i].Node.SetActive(true);
            return;
        }

        if (_gifts.Count > 0 && tasks.Count > 0)
        {
            _gifts[^1].Initialize(tasks[^1].Reward, true);
            _gifts[^1].Node.SetActive(true);
        }
    }

    protected override void OnItem(IEventHubItem item, Action<IEventListView> onClick) =>
        Model = (item as PerfectLevelWidgetItem)?.Model;

    private void InitializePlayerTime(PerfectLevelModel owner)
    {
        var score = owner.GetPlayerActualScore(owner.Board);
        _noTimeSet?.State = score == 0 ? PerfectLevelRows.NoTime : PerfectLevelRows.HasTime;
        _playerScore?.Animate(score, 0.25f);
    }
}
