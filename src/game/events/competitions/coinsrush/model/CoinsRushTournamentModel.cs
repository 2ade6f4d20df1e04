/*
 * Drives one run of the race from unlock to payout. Activation builds the board and starts a
 * polling loop; coin transactions reach the board through AddScore, OnRefresh sums the scores, and
 * UpdateLeaderboard completes the race when the sum reaches the target. In the result state
 * TryComplete queues the result action and waits for it, and CalculateReward tells which prize the
 * place earns. _waitCompletion keeps the result from being delivered twice, while Mutex and the
 * campaign's own Mutex are held during delivery.
 */
using Game.ExportedContent;
using Game.Leaderboards;
using Game.LoadableContent.Tournament;
using Game.Players;
using Game.Tournaments;
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.CoinsRush;

/// <summary>
/// The coin race. While it runs every coin the player receives counts; when all racers together reach the target,
/// or the campaign ends, the player's place pays a prize, or the race is lost.
/// </summary>
internal sealed partial class CoinsRushTournamentModel : TournamentModel, IBotLeaderboardOwner
{
    private const double TargetTestSeconds = 5;

    /// <summary>
    /// Null unless the run was created with LoadableTournamentParams; without it RemainingDuration
    /// is 0 and the expiry checks do not apply.
    /// </summary>
    private readonly IContentModel? _contentModel;

    /// <summary>
    /// True while a result is being delivered, and it stays true once the race has concluded. It
    /// blocks TryComplete and stops WaitHide from releasing Mutex.
    /// </summary>
    private bool _waitCompletion;
    /// <summary>
    /// Set when the introduction is queued and cleared when the action finishes or is terminated,
    /// so repeated OnDisplayed calls do not queue a second one.
    /// </summary>
    private bool _introduceActionQueued;

    public CoinsRushTournamentModel(TournamentConfig config, TournamentRecord record, TournamentParams tournamentParams)
        : base(config, record, tournamentParams) => _contentModel = (tournamentParams as LoadableTournamentParams)?.LCModel;

    public new CoinsRushTournamentConfig Config => (CoinsRushTournamentConfig)base.Config;

    public CoinsRushTournamentBalance Balance => (CoinsRushTournamentBalance)base.Config.Balance;

    public CoinsRushTournamentVisual Visual => (CoinsRushTournamentVisual)base.Config.Visual;

    public CoinsRushLeaderboard? CoinsRushLeaderboard => LeaderboardModel as CoinsRushLeaderboard;

    /// <summary>
    /// Reading this can write: if the record holds no data, or data of another type, a new record
    /// is created and stored in it.
    /// </summary>
    public CoinsRushTournamentRecord CoinsRushRecord => Record.Data as CoinsRushTournamentRecord ?? (CoinsRushTournamentRecord)(Record.Data = new CoinsRushTournamentRecord());

    /// <summary>All racers' scores, each capped at the target, at the last refresh.</summary>
    public int TotalEarned { get; private set; }

    /// <summary>
    /// The highest capped score seen over the refreshes of this model; unlike TotalEarned it is not
    /// reset before a refresh.
    /// </summary>
    public int HighestScore { get; private set; }

    public CoinsRushWidgetItem? WidgetItem { get; private set; }

    public bool IsWasNetworkReachable { get; private set; } = Device.IsNetworkReachable;

    public override bool Guaranteed => true;

    /// <summary>
    /// The whole run from activation to the campaign's end, which does not shrink as time passes:
    /// activated at 2000 with an end at 5000, it stays 3000. Bots use it as their time scale.
    /// </summary>
    public override long RemainingDuration => _contentModel is null ? 0 : _contentModel.Distribution.MainTill - Record.ActivateTimestamp;

    public bool IsUnlocked => Checker.Check(Config.UnlockRequirement);

    public bool IsActive => Status == TournamentStatus.Active;

    public bool IsTargetReached => TotalEarned >= Balance.MaxScore;

    /// <summary>
    /// The race was started for the player. One that ends before that (the campaign's end completes it straight from
    /// its first status) has no board and nothing to tell.
    /// </summary>
    public bool IsJoined => Record.ActivateTimestamp > 0;

    /// <summary>
    /// Checked when queueing and again when the action runs. A race without a content model passes
    /// the expiry test.
    /// </summary>
    public bool CanIntroduce =>
        _contentModel is not { IsExpired: true } && Status is TournamentStatus.Unknown or TournamentStatus.Initial && IsUnlocked && !CoinsRushRecord.IsIntroduced;

    [Inject] private Container Instantiator { get; set; } = null!;

    [Inject] private ItemConfig ItemConfig { get; set; } = null!;

    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;

    [Inject] private RewardManager RewardManager { get; set; } = null!;

    [Inject] private IActionQueue ActionQueue { get; set; } = null!;

    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    [Inject] private CoinsRushTournamentTracker Tracker { get; set; } = null!;

    private bool InResultState => string.Equals(GameStateHolder.CurrState?.Name, Visual.ResultState, StringComparison.Ordinal);

    public void CompleteIntroduceQueueAction() => _introduceActionQueued = false;

    public int GetActualScore(string userId) => Leaderboard?.GetBoard(Board)?.GetScore(userId) ?? 0;

    public override void AddScore(int score, string? payload, string? source)
    {
        // Only the room left below the target counts: at 2950 of 3000 a gain of 100 adds 50. With
        // no room left the result is below 1 and nothing is recorded or tracked.
        score = Math.Min(score, Balance.MaxScore - PlayerActualScore);
        if (score < 1)
            return;

        LeaderboardModel?.AddActualScore(Board, score);
        RefreshLeaderboard();
        Tracker.TrackScore(this, score, source, payload);
    }

    public override void SetScore(int score, string? payload, string? source)
    {
        // Stores the score as given, without the cap of AddScore; OnRefresh applies the cap when
        // it sums.
        LeaderboardModel?.SetActualScore(Board, score);
        RefreshLeaderboard();
        Tracker.TrackScore(this, score, source, payload);
    }

    // A run restored in its result builds its board too, or it could not be paid.
    public override async Task InitializeLeaderboard()
    {
        if (Status is not (TournamentStatus.Active or TournamentStatus.Result) || !IsJoined || LeaderboardModel is not null)
            return;

        Record.LeaderboardRecord ??= new LeaderboardRecord();
        var leaderboard = Instantiator.Instantiate<CoinsRushLeaderboard>(this, Record.LeaderboardRecord);
        // Assigned before the await, so a second call during initialization finds it and does not
        // build another board.
        LeaderboardModel = leaderboard;
        await leaderboard.Initialize();
    }

    public void RefreshLeaderboard() => LeaderboardModel?.Refresh().Forget();

    public bool UpdateLeaderboard()
    {
        // Offline the race is not completed here even if the target is reached; the polling loop
        // goes on and asks again.
        if (LeaderboardModel is null || Leaderboard is null || !Device.IsNetworkReachable)
            return false;
        if (IsTargetReached)
            Complete();
        return IsTargetReached;
    }

    public void OnRefresh()
    {
        // The badge is raised when the player's actual place differs from the visual one.
        if (Leaderboard is not null && GetPlayerActualPlace(Board) != GetPlayerVisualPlace(Board))
            RiseNotify();

        // Scores are running totals, so the sum starts from zero each time or earlier coins would
        // count twice. With a target of 3000, scores of 3500 and 200 add up to 3200.
        TotalEarned = 0;
        foreach (var user in Leaderboard?.Users.Keys ?? Enumerable.Empty<string>())
        {
            var score = Math.Min(GetActualScore(user), Balance.MaxScore);
            TotalEarned += score;
            HighestScore = Math.Max(HighestScore, score);
        }

        Log.Info($"[DebugCategory] HighestScore: {HighestScore} TotalEarned: {TotalEarned}");
    }

    public void RiseNotify() => SetNotify(true);

    public void ClearNotify() => SetNotify(false);

    /// <summary>
    /// Marks the band that contains the player's current place as active; a board without a config
    /// gives an empty list.
    /// </summary>
    public IEnumerable<(Reward Reward, bool Active)> GetTasksRewards() =>
        GetConfig(Board)?.Rewards.Select(band => (band.Reward, band.Places.Contains(PlayerActualPlace))) ?? [];

    public Reward GetTotalReward() => Reward.Of(new ConsumablePack(ItemConfig.Hard, Balance.TotalScore));

    public void InitializeWidget()
    {
        // Both OnInitialize and a later entry into the result state come here, and the hub must
        // get one row for the race.
        if (WidgetItem is not null)
            return;
        WidgetItem = new CoinsRushWidgetItem(this, CoinsRushRecord);
        EventsHubManager.Register(WidgetItem);
    }

    public void ReleaseWidget()
    {
        if (WidgetItem is null)
            return;
        EventsHubManager.Unregister(WidgetItem);
        WidgetItem = null;
    }

    public void Observe()
    {
        // Sends a refresh only when reachability differs from the last call, so it can be called
        // repeatedly.
        if (Device.IsNetworkReachable == IsWasNetworkReachable)
            return;
        IsWasNetworkReachable = Device.IsNetworkReachable;
        Dispatcher.Dispatch(new CoinsRushEvent(CoinsRushEvent.WIDGET_REFRESH, this));
    }

    /// <summary>The result, once. A place without a prize concludes with the lose window; one with a prize waits for the result state.</summary>
    public async Task TryComplete()
    {
        // Leaving while offline changes no state, so a later entry into the result state can try
        // again.
        if (_waitCompletion || Status == TournamentStatus.Fulfill || !Device.IsNetworkReachable)
            return;
        // A race that was never started for the player has no place to pay, so it concludes
        // without a result action.
        if (Status == TournamentStatus.Unknown || !IsJoined)
        {
            Conclude();
            return;
        }

        // A restored run can get here before its board exists.
        if (LeaderboardModel is null)
            await InitializeLeaderboard();

        Mutex = true;
        // Sets just the Reward flag, and the finally block clears just that one, so other flags on
        // the campaign's Mutex survive.
        if (_contentModel is not null)
            _contentModel.Mutex |= ContentMutex.Reward;
        _waitCompletion = true;
        try
        {
            var action = new CoinsRushTournamentResultAction(this);
            ActionQueue.Execute(CoinsRushActionPriorities.CoinsRushResult, action);
            await action.Completion;
        }
        catch (OperationCanceledException)
        {
            // The queue let the action go: the next entry into the result state tries again.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            // Ended without a result, the next entry into the result state tries again; ended with one, the campaign may go.
            _waitCompletion = IsConcluded;
            Mutex = false;
            if (_contentModel is not null)
                _contentModel.Mutex &= ~ContentMutex.Reward;
        }
    }

    /// <summary>The prize of the place, and whether the race may be concluded now.</summary>
    public async Task<(Reward? Reward, bool Completed)> CalculateReward(int place, Type? currState)
    {
        // The pair has three meanings: no reward and false is not now, no reward and true is a
        // place without a prize, and a reward with true may be paid. A prize found outside the
        // result state is held back as not now.
        if (!Device.IsNetworkReachable || LeaderboardModel is not { } leaderboard)
            return (null, false);
        await leaderboard.Refresh();
        if (Leaderboard is null)
            return (null, false);
        // Waits until the open main window has closed before the flush; a cancelled wait counts as
        // closed.
        if (LeaderboardScreen is { } screen)
            await screen.HideCompletion.SuppressCancellation();

        FlushLeaderboard();
        FlushBoardScore(Board);
        if (GetReward(Board, place)?.Reward is not { } reward)
            return (null, true);
        return string.Equals(currState?.Name, Visual.ResultState, StringComparison.Ordinal) ? (reward, true) : (null, false);
    }

    protected override void OnInitialize()
    {
        // A race that finished while the game was away is paid as soon as the result state is entered, which may be
        // now, and also when the player comes back after the race's time is over.
        if (Status == TournamentStatus.Result)
            CompleteRestored().Forget();

        // Once the campaign has expired, only a race in Initial or Active still gets its widget.
        if (_contentModel is { IsExpired: true } && Status is not (TournamentStatus.Initial or TournamentStatus.Active))
            return;
        // OnActivate starts this loop for a new race; one restored while active needs it started
        // here.
        if (Status == TournamentStatus.Active)
            ObserveLeaderboard().Forget();
        InitializeWidget();
    }

    protected override void OnActivate()
    {
        InitializeLeaderboard().Forget();
        ObserveLeaderboard().Forget();
    }

    protected override void OnComplete()
    {
        // Outside the result state the widget stays, and OnGameStateChanged delivers the result on
        // the next entry.
        if (!InResultState)
            return;
        ReleaseWidget();
        TryComplete().Forget();
    }

    protected override void OnDisplayed()
    {
        if (!CanIntroduce || _introduceActionQueued)
            return;
        Tracker.TrackInitiate(this);
        _introduceActionQueued = true;
        ActionQueue.Enqueue(CoinsRushActionPriorities.CoinsRushStart, new CoinsRushTournamentStartAction(this));
    }

    protected override void OnDispose()
    {
        ReleaseWidget();
        Record.Data = null;
    }

    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransaction(Transaction transaction)
    {
        if (Status != TournamentStatus.Active)
            return;
        foreach (var pack in transaction.Packs)
        {
            // The type pattern groups both pack kinds before the other tests, so currency and
            // amount are checked for either. Packs below 1, such as spent coins, do not count.
            if (pack is ConsumablePack or TransientPack && pack.Reference == ItemConfig.Hard && ((AmountPack)pack).Amount >= 1)
                AddScore(((AmountPack)pack).Amount, transaction.Payload, transaction.Source);
        }
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(Type? currState)
    {
        // Forgotten on every state change, so ShowMainWindow opens a new window instead of
        // returning one from the previous state.
        LeaderboardScreen = null;
        if (IsDisposed || !string.Equals(currState?.Name, Visual.ResultState, StringComparison.Ordinal))
            return;
        if (Status <= TournamentStatus.Active)
            InitializeWidget();
        // Comes before the status test because it may complete the race. OnComplete may then have
        // called TryComplete already, and _waitCompletion turns the second call away.
        UpdateLeaderboard();
        if (Status == TournamentStatus.Result)
            TryComplete().Forget();
    }

    private async Task CompleteRestored()
    {
        // Lets the current frame finish first; status, game state and disposal are tested
        // afterwards because they may have changed meanwhile.
        await Wait.NextFrame();
        if (Status == TournamentStatus.Result && InResultState && !IsDisposed)
            await TryComplete();
    }

    private async Task ObserveLeaderboard()
    {
        // Polls because the bots' scores grow with time rather than with player events. The loop
        // ends when the target is reached, the status gets to Result or the model is disposed.
        while (Status < TournamentStatus.Result && !IsDisposed)
        {
            if (UpdateLeaderboard())
                return;
            await Wait.Seconds(TargetTestSeconds);
        }
    }

    private void SetNotify(bool notify)
    {
        // Stored before the events go out, so listeners that read the record see the new value.
        CoinsRushRecord.Notify = notify;
        Dispatcher.Dispatch(new CoinsRushEvent(CoinsRushEvent.WIDGET_REFRESH, this));
        Dispatcher.Dispatch(new CoinsRushEvent(CoinsRushEvent.NOTIFY_REFRESH, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
    }
}
