/*
 * Drives one tournament run from Unknown through Initial, Active and Result to Fulfill, keeping
 * status and timestamps in the record. Initialize comes first, as it picks the segment; Initiate,
 * Activate, Complete and Conclude then each ask Step for permission, stamp the record, run a hook,
 * report to analytics and complete a signal that others can await. Dispose waits for the timer's
 * Mutex, then cancels the open signals and releases the timer, leaderboard and strategies. A
 * single leaderboard screen is tracked beside this, so that showing it twice does not open two.
 */
using Game.Events;
using Game.Leaderboards;
using Game.Score;

namespace Game.Tournaments;

/// <summary>
/// One run of a tournament. It moves its record through the statuses, and tells its controller of each step through
/// a signal. Leagues and the coin race derive from it and hook into each step.
/// </summary>
internal partial class TournamentModel
    : LiveRunModel<TournamentConfig, TournamentRecord, TournamentParams, TournamentTimer, TournamentSegment, TournamentItemProvider>,
        ICheatProvider, ILeaderboardOwner, IScoreCollector, IInjectionProvider, IEventListener, ILiveRun
{
    /// <summary>
    /// Each signal ends once, either completed by its step method or cancelled through
    /// _cancellation. All use the Try calls, so whichever comes second has no effect.
    /// </summary>
    private readonly CompletionSource _initiation = new();
    private readonly CompletionSource _activation = new();
    private readonly CompletionSource _completion = new();
    private readonly CompletionSource _conclusion = new();

    private CancellationTokenSource? _cancellation = new();

    public TournamentModel(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
        : base(config, record, tournamentParams)
    {
        // The config names the timer class; a missing or abstract type falls back to DummyTimer,
        // which never expires. A named type must derive from TournamentTimer and have a public
        // constructor taking these three arguments, or creating it throws.
        Timer = config.Timing.TimerType is { IsAbstract: false } type
            ? (TournamentTimer)Activator.CreateInstance(type, config, record, tournamentParams)!
            : new DummyTimer(config, record, tournamentParams);
        _cancellation.Token.Register(() =>
        {
            _initiation.TrySetCanceled();
            _activation.TrySetCanceled();
            _completion.TrySetCanceled();
            _conclusion.TrySetCanceled();
        });
    }

    public ILeaderboardModel? LeaderboardModel { get; protected set; }

    public IUILifecycle? LeaderboardScreen { get; protected set; }

    public string? Campaign => Timer?.Campaign ?? Params.Campaign;

    public TournamentStatus Status => Record.Status;

    public long ActivateTimestamp => Record.ActivateTimestamp;

    public bool IsConcluded => Record.ConcludeTimestamp > 0;

    public Task Initiation => _initiation.NewWaiter();

    public Task Activation => _activation.NewWaiter();

    public Task Completion => _completion.NewWaiter();

    public Task Conclusion => _conclusion.NewWaiter();

    bool ILiveRun.IsActive => Status == TournamentStatus.Active;

    bool ILiveRun.IsBeforeResult => Status < TournamentStatus.Result;

    /// <summary>Holds disposal while a feature still shows the run's result.</summary>
    public bool Mutex
    {
        // The flag lives in the timer, so once Dispose has cleared Timer, reads give false and
        // writes are dropped.
        get => Timer?.Mutex ?? false;
        set => Timer?.Mutex = value;
    }

    public virtual long RemainingDuration => 0;

    /// <summary>Keeps the campaign that runs the tournament from expiring while the run lives.</summary>
    public virtual bool Guaranteed => false;

    /// <summary>The board the player plays on.</summary>
    public virtual string Board => Leaderboard.BOARD;

    /// <summary>
    /// Follows the initiation timestamp, not the status: Initiate turns it on and the end of
    /// Dispose turns it off.
    /// </summary>
    public bool IsListenerActive => !IsDisposed && Record.InitiateTimestamp > 0;

    [Inject] protected LeaderboardFactory LeaderboardFactory { get; private set; } = null!;

    [Inject] protected Telmark Telmark { get; private set; } = null!;

    public long GetTimestamp(TournamentStatus status) => Timer?.GetTimestamp(status) ?? 0;

    /// <summary>Answers whether the run can go on: false when the player fits no segment.</summary>
    public bool Initialize()
    {
        // Checked before anything is started, so a false answer leaves no strategies or
        // leaderboard running.
        if (!ChooseSegment($"[Tournament] {Campaign}"))
            return false;

        // A run restored from its record is already past Unknown, so Initiate will skip its own
        // setup and it has to happen here. A new run gets the same setup in Initiate.
        if (Record.Status >= TournamentStatus.Initial)
        {
            InitializeStrategies();
            StartLeaderboard();
        }

        Log.Info($"[Tournament] {Campaign} - Initialize with status: {Record.Status}, segment: {SegmentID} ({Record.SegmentGUID})");
        OnInitialize();
        return true;
    }

    public void Initiate()
    {
        if (Step(TournamentStatus.Unknown, TournamentStatus.Initial, " - Initiate"))
        {
            // Timestamp and status are written before the hook and the event, so both already see
            // the new status. The other steps keep this order too.
            Record.InitiateTimestamp = GetTimestamp(TournamentStatus.Initial);
            Record.Status = TournamentStatus.Initial;
            InitializeStrategies();
            OnInitiate();
            Track("tournament_initiate", 0, null, null);
            StartLeaderboard();
        }

        // Outside the condition on purpose: a run restored as Active takes no step here, yet
        // whoever awaits Initiation must still be released.
        _initiation.TrySetResult();
    }

    public void Activate()
    {
        if (Step(TournamentStatus.Initial, TournamentStatus.Active, " - Activate"))
        {
            Record.ActivateTimestamp = GetTimestamp(TournamentStatus.Active);
            Record.Status = TournamentStatus.Active;
            OnActivate();
            Track("tournament_activate", 0, null, null);
        }

        _activation.TrySetResult();
    }

    public void Complete()
    {
        if (Step(TournamentStatus.Active, TournamentStatus.Result, " - Complete"))
        {
            // With a DurationTimer this is the scheduled end measured from ActivateTimestamp, not
            // the moment Complete is called.
            Record.CompleteTimestamp = GetTimestamp(TournamentStatus.Result);
            Record.Status = TournamentStatus.Result;
            OnComplete();
            Track("tournament_complete", 0, null, null);
        }

        _completion.TrySetResult();
    }

    public void Conclude()
    {
        if (Step(TournamentStatus.Result, TournamentStatus.Fulfill, " - Conclude"))
        {
            Record.ConcludeTimestamp = GetTimestamp(TournamentStatus.Fulfill);
            Record.Status = TournamentStatus.Fulfill;
            OnConclude();
            Track("tournament_conclude", 0, null, null);
        }

        _conclusion.TrySetResult();
    }

    public void Display() => OnDisplayed();

    /// <summary>Cancels the four signals: the run ends without a result.</summary>
    public void Destroy() => _cancellation?.Cancel();

    public async Task Dispose()
    {
        if (IsDisposed)
            return;
        // The wait comes before anything is released, so a feature still showing the result keeps
        // its timer and leaderboard. The condition also holds once Timer is null.
        if (Timer is { Mutex: true })
            await Wait.Until(() => Timer is not { Mutex: true });

        Log.Info($"[Tournament] {Campaign} - Dispose!");
        // Waiters on steps the run never reached are cancelled here, through the callback
        // registered in the constructor.
        CancellationUtil.CancelAndDispose(ref _cancellation);
        // From here on Campaign falls back to the params.
        Timer = null;
        DisposeLeaderboard();
        DisposeStrategies();
        OnDispose();
        // Set last, so OnDispose still runs with IsDisposed false.
        IsDisposed = true;
    }

    public virtual IUILifecycle? Show()
    {
        // Repeated calls get the screen already open, until Hide or ForgetWhenHidden clears it.
        if (LeaderboardScreen is { } shown)
            return shown;
        var screen = LeaderboardScreen = WindowManager.Show(new TournamentLeaderboardScreenModel(this));
        ForgetWhenHidden(screen).Forget();
        return screen;
    }

    public IUILifecycle? Hide()
    {
        if (LeaderboardScreen is not { } shown)
            return null;
        WindowManager.Hide(shown as WindowModel);
        // Cleared at once rather than when hiding has finished, so a Show right after this opens a
        // new screen.
        LeaderboardScreen = null;
        return shown;
    }

    public IEnumerable<IUIModuleInjection> GetInjections(string context) => Injections(context);

    protected virtual IEnumerable<IUIModuleInjection> Injections(string context)
    {
        // As this is an iterator, the checks run when the result is enumerated, not when
        // GetInjections is called. The context must also have an entry in the visual config.
        if (IsDisposed || Status != TournamentStatus.Active || !Config.Visual.Injections.TryGet(context, out var data))
            yield break;
        yield return new UIModuleInjection(data.View!.AssetId, context, Campaign ?? ID, data.Priority);
    }

    /// <summary>
    /// The empty hooks from here on are for derived models. This one runs on each Initialize that
    /// found a segment, whether the run is new or restored.
    /// </summary>
    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnInitiate()
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnComplete()
    {
    }

    protected virtual void OnConclude()
    {
    }

    protected virtual void OnDisplayed()
    {
    }

    protected virtual void OnDispose()
    {
    }

    // A screen the player closed is not handed out again.
    private async Task ForgetWhenHidden(IUILifecycle screen)
    {
        await screen.HideCompletion.SuppressCancellation();
        // Hide and another Show may have put a new screen here during the wait; clearing without
        // this check would lose track of it.
        if (ReferenceEquals(LeaderboardScreen, screen))
            LeaderboardScreen = null;
    }

    // Steps only ever raise the status; a later one may skip those before it.
    private bool Step(TournamentStatus latest, TournamentStatus target, string suffix)
    {
        // For Activate, latest is Initial and target is Active: a run at Unknown or Initial
        // passes, while one at Active or beyond is refused, so repeated calls do not stamp the
        // record again.
        if (Record.Status > latest || IsDisposed)
            return false;
        Log.Info($"[Tournament] {Campaign}{suffix}");
        return target > Record.Status;
    }
}
