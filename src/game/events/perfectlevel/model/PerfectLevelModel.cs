using Core.Triggers;
using Game.Bank;
using Game.Energy;
using Game.EventLocation;
using Game.ExportedContent;
using Game.Leaderboards;
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.GameState;
using Game.PerfectLevel.Leaderboards;
using Game.PerfectLevel.UI;
using Game.Players;
using Module.Game.EventsHub;

namespace Game.PerfectLevel;

/// <summary>
/// One instance of the daily time trial. A day begins at the configured time of the local clock with the rotation's
/// level for that day; the best time of the day stands on a board of bots; at the lock time of the following day the
/// places are paid, and the first second after the next day has begun brings its level and a new board.
/// </summary>
internal sealed partial class PerfectLevelModel : IBotLeaderboardOwner, IEventListener
{
    public const string BOARD = "board";

    private const long DaySeconds = 86400;

    private readonly CancellationTokenSource _cancellationTokenSource = new();

    private bool _notifyOnStart;
    private bool _activationRequested;
    private bool _startActionQueued;
    private CompletionSource? _resultsCompletion;

    public PerfectLevelModel(PerfectLevelConfig config, PerfectLevelRecord record, PerfectLevelParams parameters)
    {
        Config = config;
        Record = record;
        Params = parameters;
    }

    public PerfectLevelConfig Config { get; }

    public PerfectLevelRecord Record { get; }

    public PerfectLevelParams Params { get; }

    public bool IsDisposed { get; private set; }

    public CancellationToken CancellationToken { get; private set; }

    public PerfectLevelProgressionManager ProgressionManager { get; private set; } = null!;

    public PerfectLevelLeaderboard? LeaderboardModel { get; private set; }

    public PerfectLevelWidgetItem? WidgetItem { get; private set; }

    public bool IsActive => Record.IsActive;

    /// <summary>The campaign's end has passed (Unix seconds, as the campaign's schedule is).</summary>
    public bool IsExpired => Params.FinishTimestamp < TimeMachine.NowUnixSeconds();

    public bool IsUnlocked => Checker.Check(Config.ActivateRequirements);

    public PerfectLevelVisual Visual => Config.Visual;

    public PerfectLevelBalance Balance => Config.Balance;

    public ContentMutex Mutex { get => Params.Mutex; set => Params.Mutex = value; }

    public string Campaign => Params.Campaign;

    public string Board => BOARD;

    public bool IsListenerActive => !IsDisposed;

    public bool IsListenerKilled => IsDisposed;

    public string PlayerID => Record.LeaderboardRecord?.PlayerID is { Length: > 0 } id ? id : ProfileManager.UserID;

    /// <summary>When the current day began, in local seconds.</summary>
    public long ActivateTimestamp => GetUpdateLevelTimestamp(Record.CurrentDay);

    public IEnumerable<string> Boards => Balance.Boards.Select(board => board.ID);

    public long Duration => DaySeconds - (Config.UpdateLevelTime - Config.ResultLockTime) * 60L;

    public long RemainingDuration => Duration;

    /// <summary>Seconds until the day's results lock; 0 once due.</summary>
    public long Countdown => Math.Max(GetResultLockTimestamp() - TimeMachine.NowSeconds(), 0);

    public Leaderboard? Leaderboard => LeaderboardModel?.Leaderboard;

    public ILeaderboardSettings LeaderboardSettings => Balance.LeaderboardSettings;

    public PerfectLevelLeaderboardSettings PerfectLevelLeaderboardSettings => Balance.LeaderboardSettings;

    public int PlayerActualPlace => LeaderboardModel?.GetActualPlace(BOARD) ?? 0;

    public int PlayerActualScore => LeaderboardModel?.GetActualScore(BOARD) ?? 0;

    public int PlayerVisualPlace => LeaderboardModel?.GetVisualPlace(BOARD) ?? 0;

    public int PlayerVisualScore => LeaderboardModel?.GetVisualScore(BOARD) ?? 0;

    private bool InDisplayState(Type? state) => string.Equals(state?.Name, Visual.DisplayState, StringComparison.Ordinal);

    [Inject] private IGameStateGateway Gateway { get; set; } = null!;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    [Inject] private ItemManager ItemManager { get; set; } = null!;

    [Inject] private ItemConfig ItemConfig { get; set; } = null!;

    [Inject] private IBankManager BankManager { get; set; } = null!;

    [Inject] private IAdvertManager AdvertManager { get; set; } = null!;

    [Inject] private NoticeController NoticeController { get; set; } = null!;

    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;

    [Inject] private EnergyRestoreManager EnergyRestoreManager { get; set; } = null!;

    [Inject] private IProfileManager ProfileManager { get; set; } = null!;

    [Inject] private Container Instantiator { get; set; } = null!;

    [Inject] private RequirementChecker Checker { get; set; } = null!;

    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    [Inject] private TriggerManager TriggerManager { get; set; } = null!;

    [Inject] private WindowManager WindowManager { get; set; } = null!;

    [Inject] private RewardManager RewardManager { get; set; } = null!;

    [Inject] private IActionQueue ActionQueue { get; set; } = null!;

    [Inject] private PerfectLevelTracker Tracker { get; set; } = null!;

    public int GetCurrentDay() => (int)((TimeMachine.NowSeconds() - Config.UpdateLevelTime * 60L) / DaySeconds);

    public long GetUpdateLevelTimestamp(int day) => day * DaySeconds + Config.UpdateLevelTime * 60L;

    public long GetNextDayTimestamp() => GetUpdateLevelTimestamp(Record.CurrentDay + 1);

    /// <summary>
    /// The lock of the current day, never later than the campaign's end. The end is kept in Unix seconds and the day in
    /// local ones, so the end is moved to the local clock before the two are compared.
    /// </summary>
    public long GetResultLockTimestamp() => LockTimestampOf(Record.CurrentDay);

    /// <summary>
    /// Whether a trial started now would join a day whose results have already locked: between the day's lock and the
    /// next day's level there is nothing left to play, and the invitation says so rather than offering a level.
    /// </summary>
    public bool JoinsALockedDay => !Record.IsActive && LockTimestampOf(GetCurrentDay()) <= TimeMachine.NowSeconds();

    /// <summary>Seconds until the next day's level, for a trial started now.</summary>
    public long SecondsToTheNextLevel => Math.Max(GetUpdateLevelTimestamp(GetCurrentDay() + 1) - TimeMachine.NowSeconds(), 0);

    public ILeaderboardConfig? GetConfig(string board) => Balance.GetBoard(board);

    // A day's usual lock, in local seconds.
    private long DayLockTimestamp(int day) => (day + 1) * DaySeconds + Config.ResultLockTime * 60L;

    // The campaign's end moved from Unix to local seconds, as the day's moments count.
    private long LocalFinishTimestamp => Params.FinishTimestamp + (TimeMachine.NowSeconds(false) - TimeMachine.NowUnixSeconds(false));

    // A campaign that ends before a day's usual lock: its end locks the day.
    private long LockTimestampOf(int day) =>
        EndsBeforeTheLockOf(day) ? LocalFinishTimestamp : DayLockTimestamp(day);

    private bool EndsBeforeTheLockOf(int day) => Params.FinishTimestamp != long.MaxValue && LocalFinishTimestamp <= DayLockTimestamp(day);

    // The campaign's last day: its end locks the current day.
    private bool IsLastDay => EndsBeforeTheLockOf(Record.CurrentDay);

    public ILeaderboardReward? GetReward(string board, int place) =>
        GetConfig(board)?.Rewards.FirstOrDefault(reward => reward.Places.Contains(place));

    public int GetPlayerVisualPlace(string board) => LeaderboardModel?.GetVisualPlace(board) is > 0 and var place ? place : GetConfig(board)?.Size ?? 0;

    public int GetPlayerVisualScore(string board) => LeaderboardModel?.GetVisualScore(board) ?? 0;

    public int GetPlayerActualPlace(string board) => LeaderboardModel?.GetActualPlace(board) is > 0 and var place ? place : GetConfig(board)?.Size ?? 0;

    public int GetPlayerActualScore(string board) => LeaderboardModel?.GetActualScore(board) ?? 0;

    public void Initialize()
    {
        CancellationToken = _cancellationTokenSource.Token;
        ProgressionManager = Instantiator.Instantiate<PerfectLevelProgressionManager>();
        ProgressionManager.ModelContext = this;
        if (!Record.IsActive)
        {
            foreach (var trigger in Config.ActivateTriggers)
                TriggerManager.Bind(trigger.Trigger, Config, TryActivate);

            // A campaign that arrives once the gallery is already open would otherwise wait for the next visit.
            if (InDisplayState(GameStateHolder.CurrState))
                TryActivate();
            return;
        }

        HoldPendingResult();
        InitializeLeaderboard(CancellationToken).SuppressCancellation().Forget();
        Observe().SuppressCancellation().Forget();
        RegisterWidget();
    }

    public void TryActivate()
    {
        Log.Info($"[PerfectLevel] TryActivate Started!");
        if (Record.IsActive || IsDisposed)
        {
            Log.Warning($"[PerfectLevel] TryActivate halted! IsActive: {Record.IsActive} IsDisposed: {IsDisposed}");
            return;
        }

        if (IsUnlocked)
        {
            _activationRequested = true;
            StartActivation();
        }

        Log.Info($"[PerfectLevel] TryActivate Finished!");
    }

    public void Activate()
    {
        _activationRequested = false;
        Record.IsActive = true;
        Record.CurrentDay = GetCurrentDay();
        Record.ActivationDay = Record.CurrentDay;
        UpdateLevel();
        InitializeLeaderboard(CancellationToken).SuppressCancellation().Forget();
        Log.Info($"[PerfectLevel] {Campaign} - Activate");
        UnbindTriggers();
        RegisterWidget();
        Observe().SuppressCancellation().Forget();
    }

    public void CompleteStartQueueAction() => _startActionQueued = false;

    /// <summary>Today's level: every player of the campaign plays the same one on the same day.</summary>
    public void UpdateLevel()
    {
        var count = Config.TotalLevels;
        var offset = Record.CurrentDay - Params.StartDay;
        Record.CurrentLevelID = count == 0 ? offset : offset % count;
        Record.Attempt = 0;
        Record.Loop = Record.CurrentDay - Record.ActivationDay >= count;
        Record.ResultsLocked = false;
        Record.RestartLevelTimestamp = 0;
        Tracker.TrackInitiate(this);
        Log.Info($"[PerfectLevel] UpdateLevel! CurrentLevelID: {Record.CurrentLevelID}; Attempt: {Record.Attempt}; Loop: {Record.Loop}; ResultsLocked: {Record.ResultsLocked}");
    }

    public void TryChangeLevel()
    {
        var day = GetCurrentDay();
        if (Record.CurrentDay < day)
        {
            Record.CurrentDay = day;
            UpdateLevel();
            ResetLeaderboard();
            HoldPendingResult();
            Dispatcher.Dispatch(new PerfectLevelEvent(PerfectLevelEvent.LEVEL_CHANGED, this));
        }

        Observe().SuppressCancellation().Forget();
    }

    /// <summary>Waits until the day's results have been settled in the display state.</summary>
    public async Task TryLockResults(Type? currState)
    {
        if (Record.ResultsLocked)
        {
            Log.Warning($"[PerfectLevel] TryLockResults halted! ResultsLocked: {Record.ResultsLocked}");
            return;
        }

        var completion = _resultsCompletion ??= new CompletionSource();
        DisplayResult(currState).SuppressCancellation().Forget();
        await completion.NewWaiter();
        if (!Record.ResultsLocked)
            return;

        Tracker.TrackLevelComplete(this);
        Dispatcher.Dispatch(new PerfectLevelEvent(PerfectLevelEvent.RESULTS_LOCKED, this));
    }

    public void OnRefresh()
    {
        if (_notifyOnStart || PlaceChanged())
            LeaderboardModel?.RiseNotify();
    }

    public void FlushBoardScore(string board, bool clearNotify)
    {
        if (clearNotify)
        {
            LeaderboardModel?.ClearNotify();
            _notifyOnStart = false;
        }

        if (LeaderboardModel?.Leaderboard is not null)
            LeaderboardModel.FlushBoardScore(board);
    }

    public void FlushLeaderboard() => LeaderboardModel?.FlushLeaderboard();

    public void SetScore(int score)
    {
        if (IsDisposed || LeaderboardModel is null)
            return;
        LeaderboardModel.SetActualScore(BOARD, score);
        LeaderboardModel.Refresh(CancellationToken).Forget();
        HoldPendingResult();
    }

    /// <summary>
    /// The campaign's last day, with a time, keeps the campaign from ending under it until the day's result has been
    /// shown: that day locks at the campaign's end, and the campaign would otherwise time out in that very moment, unpaid.
    /// </summary>
    public void HoldPendingResult()
    {
        var pending = !IsDisposed && Record.IsActive && IsLastDay && !Record.ResultsLocked
            && (Record.LeaderboardRecord?.GetActualScore(BOARD) ?? 0) > 0;
        Mutex = pending ? Mutex | ContentMutex.Reward : Mutex & ~ContentMutex.Reward;
    }

    public Task CleanupLeaderboard(bool everything) => Task.CompletedTask;

    public void DisposeLeaderboard()
    {
        LeaderboardModel?.Dispose();
        LeaderboardModel = null;
    }

    public void RiseNotify() => SetNotify(true);

    public void ClearNotify() => SetNotify(false);

    public async Task Dispose()
    {
        while (Mutex != ContentMutex.None)
            await Wait.NextFrame();
        Log.Info($"[PerfectLevel] {Campaign} - Dispose!");
        IsDisposed = true;

        // A trial stopped while its window is up (its campaign withdrawn or replaced) takes the window with it: its play
        // buttons would otherwise start a level of a trial that no longer runs.
        if (_mainModel is { } main)
            WindowManager.HideOrDrop(main);
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
        UnbindTriggers();
        DisposeLeaderboard();
        ReleaseWidget();
        CompletionSourceUtil.SafeCancel(ref _resultsCompletion);
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(Type? currState)
    {
        if (!InDisplayState(currState))
            return;

        if (Record.IsActive)
        {
            if (Countdown == 0 && !Record.ResultsLocked)
                DisplayResult(currState).SuppressCancellation().Forget();
            else if (Countdown > 0 && Record.ShouldAutoOpen)
                DisplayProgress(currState).SuppressCancellation().Forget();
        }
        else if (_activationRequested)
        {
            StartActivation();
        }
    }

    [EventHandler(TimeSignalEvent.TIMELAPSE)]
    private void Refresh() => LeaderboardModel?.Refresh(CancellationToken).Forget();

    private void StartActivation()
    {
        if (!Device.IsNetworkReachable || _startActionQueued)
            return;
        _startActionQueued = true;
        ActionQueue.Enqueue(PerfectLevelActionPriorities.PerfectLevelStart, new PerfectLevelStartQueueAction(this));
    }

    private void UnbindTriggers()
    {
        foreach (var trigger in Config.ActivateTriggers)
            TriggerManager.Unbind(trigger.Trigger, Config);
    }

    private async Task Observe()
    {
        while (true)
        {
            CancellationToken.ThrowIfCancellationRequested();
            if (Countdown == 0)
            {
                Log.Info($"[PerfectLevel] Observation.TryLockResults Started! CurrentState: {GameStateHolder.CurrState?.Name}");
                await TryLockResults(GameStateHolder.CurrState);
                Log.Info($"[PerfectLevel] Observation.TryLockResults Finished!");
            }

            // The new day waits until the old one's result has been shown, however its display was started.
            if (Record.CurrentDay < GetCurrentDay() && Record.ResultsLocked && !_waitCompletion)
            {
                Log.Info($"[PerfectLevel] Observation broken! Cause: Current day is changed");
                Log.Info($"[PerfectLevel] Observation.TryLockResults Started!");
                TryChangeLevel();
                Log.Info($"[PerfectLevel] Observation.TryLockResults Finished!");
                return;
            }

            await Wait.Seconds(1, CancellationToken);
        }
    }

    private async Task InitializeLeaderboard(CancellationToken token)
    {
        Record.LeaderboardRecord ??= new LeaderboardRecord();
        var leaderboard = Instantiator.Instantiate<PerfectLevelLeaderboard>(this, Record.LeaderboardRecord);
        LeaderboardModel = leaderboard;
        _notifyOnStart = true;
        await leaderboard.Initialize(token);
        FlushBoardScore(BOARD, false);
    }

    private void ResetLeaderboard()
    {
        DisposeLeaderboard();
        Record.LeaderboardRecord = null;
        InitializeLeaderboard(CancellationToken).SuppressCancellation().Forget();
    }

    private bool PlaceChanged() =>
        LeaderboardModel?.Leaderboard is not null && GetPlayerActualPlace(BOARD) != GetPlayerVisualPlace(BOARD);

    private void SetNotify(bool notify)
    {
        Record.Notify = notify;
        Dispatcher.Dispatch(new PerfectLevelEvent(PerfectLevelEvent.NOTIFY_REFRESH, this));
        Dispatcher.Dispatch(new PerfectLevelEvent(PerfectLevelEvent.WIDGET_REFRESH, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
    }

    private void RegisterWidget()
    {
        if (WidgetItem is not null)
            return;
        WidgetItem = new PerfectLevelWidgetItem(this);
        EventsHubManager.Register(WidgetItem);
    }

    private void ReleaseWidget()
    {
        if (WidgetItem is null)
            return;
        EventsHubManager.Unregister(WidgetItem);
        WidgetItem = null;
    }
}
