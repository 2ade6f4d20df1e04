using Game.Events;
using Game.Offers;
using Game.Score;

namespace Game.Battlepass;

/// <summary>
/// One run of a pass. It moves its record through the statuses, turns the score item's balance into a level, and ends
/// with paying what was left unclaimed. The season pass derives from it and hooks into each step.
/// </summary>
internal partial class BattlepassModel
    : LiveRunModel<BattlepassConfig, BattlepassRecord, BattlepassParams, BattlepassTimer, BattlepassSegment, BattlepassItemProvider>,
        ICheatProvider, IInjectionProvider, IScoreCollector, IEventListener, ILiveRun
{
    public const string Source = "battlepass";

    private readonly Dictionary<BattlepassRewardItemConfig, BattlepassRewardItemModel> _rewards = [];
    private readonly CompletionSource _offerInitialized = new();
    private readonly CompletionSource _activation = new();
    private readonly CompletionSource _completion = new();
    private readonly CompletionSource _conclusion = new();

    private CancellationTokenSource? _cancellation = new();
    private bool _concludesOnItsOwn;

    public BattlepassModel(BattlepassConfig config, BattlepassRecord record, BattlepassParams battlepassParams)
        : base(config, record, battlepassParams)
    {
        Timer = config.Timing.TimerType is { IsAbstract: false } type
            ? (BattlepassTimer)Activator.CreateInstance(type, config, record, battlepassParams)!
            : new DummyTimer(config, record, battlepassParams);
        CancellationToken = _cancellation.Token;
        CancellationToken.Register(() =>
        {
            _activation.TrySetCanceled();
            _completion.TrySetCanceled();
            _conclusion.TrySetCanceled();
        });
    }

    public CancellationToken CancellationToken { get; }

    /// <summary>The segment's track; the framework never runs a model without one.</summary>
    public IBattlepassConfig Track => Segment?.Config ?? throw new InvalidOperationException($"[Battlepass] {ID} has no segment");

    public IReadOnlyList<int> Levels => Segment?.Config.Levels ?? [];

    public BattlepassStatus Status => Record.Status;

    public IReadOnlyDictionary<BattlepassRewardItemConfig, BattlepassRewardItemModel> Rewards => _rewards;

    public Task Activation => _activation.NewWaiter();

    public Task Completion => _completion.NewWaiter();

    public Task Conclusion => _conclusion.NewWaiter();

    bool ILiveRun.IsActive => Status == BattlepassStatus.Active;

    bool ILiveRun.IsBeforeResult => Status < BattlepassStatus.Result;

    /// <summary>Locks that hold the run's disposal: the result being paid, a screen still shown.</summary>
    public ContentMutex Mutex
    {
        get => Timer?.Mutex ?? ContentMutex.None;
        set => Timer?.Mutex = value;
    }

    public ItemReference ScoreItem => Config.Balance.ScoreConfigs[0].ScoreReference;

    /// <summary>The whole balance of the score item, past the end of the track too.</summary>
    public int ScoreAmount => ItemManager.IsRegistered(ScoreItem) ? ItemManager.Get<ConsumablePack>(ScoreItem).Amount : 0;

    public bool IsListenerActive => !IsDisposed && Record.ActivateTimestamp > 0;

    /// <summary>A run that has not begun and whose time is already over, such as last week's season met late.</summary>
    protected virtual bool IsOverBeforeStart => false;

    [Inject] protected OfferManager OfferManager { get; private set; } = null!;

    [Inject] protected RewardManager RewardManager { get; private set; } = null!;

    [Inject] protected IGameStateHolder GameStateHolder { get; private set; } = null!;

    [Inject] protected BattlepassTracker Tracker { get; private set; } = null!;

    [Inject] protected IActionQueue ActionQueue { get; private set; } = null!;

    [Inject] protected ItemConfig ItemConfig { get; private set; } = null!;

    public long GetTimestamp(BattlepassStatus status) => Timer?.GetTimestamp(status) ?? 0;

    /// <summary>Answers whether the run can go on: false when the player fits no segment.</summary>
    public bool Initialize()
    {
        if (!ChooseSegment($"[Battlepass] {ID}"))
            return false;

        if (Record.Status > BattlepassStatus.Unknown)
        {
            InitializeRewards();
            InitializeStrategies();
            InitializeOffer().Forget();
        }

        Log.Info($"[Battlepass] {ID} - Initialize with status: {Record.Status}, segment: {SegmentID} ({Record.SegmentGUID})");
        OnInitialize();

        // The end reward was stored when the run ended, and the reward manager offers it again; nothing is left to wait for.
        // A run that the player never began and whose time is over ends quietly, and makes way for the next. Both wait a
        // frame, so that whoever registered the run hears of its end.
        if (Record.Status == BattlepassStatus.Result)
            ConcludeOnItsOwn();
        else
            GiveWayIfOverBeforeStart();
        return true;
    }

    /// <summary>
    /// Ends quietly a run that the player never began and whose time is over, so that the next run can come; looked at
    /// on every observation too, since a season can run out while the game stays open.
    /// </summary>
    public void GiveWayIfOverBeforeStart()
    {
        if (Record.Status == BattlepassStatus.Unknown && !_concludesOnItsOwn && !IsDisposed && IsOverBeforeStart)
            ConcludeOnItsOwn();
    }

    public void Activate()
    {
        var activated = false;
        if (Record.Status == BattlepassStatus.Unknown && !IsDisposed && !IsOverBeforeStart)
        {
            Log.Info($"[Battlepass] {ID} - Activate");
            Record.ActivateTimestamp = GetTimestamp(BattlepassStatus.Active);
            Record.Status = BattlepassStatus.Active;
            InitializeRewards();
            InitializeStrategies();
            InitializeOffer().Forget();
            activated = true;
        }

        ActivateAsync(activated).Forget();
    }

    public void Complete()
    {
        if (Record.Status <= BattlepassStatus.Active && !IsDisposed)
        {
            Log.Info($"[Battlepass] {ID} - Complete");
            Record.CompleteTimestamp = GetTimestamp(BattlepassStatus.Result);
            Record.Status = BattlepassStatus.Result;
            OnComplete();
            CompleteOffer();
            ExecuteResult().Forget();
        }

        _completion.TrySetResult();
    }

    public void Conclude()
    {
        if (Record.Status <= BattlepassStatus.Result && !IsDisposed)
            ConcludeRecord();

        // A run that ends without having begun passes its earlier phases too.
        _activation.TrySetResult();
        _completion.TrySetResult();
        _conclusion.TrySetResult();
    }

    private void ConcludeRecord()
    {
        Log.Info($"[Battlepass] {ID} - Conclude");
        Record.ConcludeTimestamp = GetTimestamp(BattlepassStatus.Fulfill);
        Record.Status = BattlepassStatus.Fulfill;
        OnConclude();
    }

    /// <summary>Cancels the phases: the run ends here, without its later steps.</summary>
    public void Destroy() => _cancellation?.Cancel();

    public async Task Dispose()
    {
        if (IsDisposed)
            return;
        // A run that was over when it was restored has nothing left to wait for. Destroyed before its conclusion came
        // round (its campaign gone from the manifest in the same frame, say), it concludes here, or no later launch would.
        if (_concludesOnItsOwn && Record.Status <= BattlepassStatus.Result)
            ConcludeRecord();
        if (Mutex != ContentMutex.None && _cancellation is { } cancellation)
            await Wait.Until(() => Mutex == ContentMutex.None, cancellation.Token);

        Log.Info($"[Battlepass] {ID} - Dispose!");
        DisposeOffer();
        _activation.TrySetCanceled();
        _completion.TrySetCanceled();
        _conclusion.TrySetCanceled();
        CancellationUtil.CancelAndDispose(ref _cancellation);
        Timer = null;
        IsDisposed = true;
        DisposeStrategies();
        OnDispose();
    }

    /// <summary>The score, capped at the last threshold.</summary>
    public int GetScore() => Levels is [.., var last] ? Math.Min(ScoreAmount, last) : 0;

    public int GetFullScore() => ScoreAmount;

    /// <summary>
    /// The level whose step the score is on, the points within it and the step's span. Past the last threshold the level
    /// is the number of thresholds and the bar of the last step is full.
    /// </summary>
    public (int Level, int Progress, int Span) GetProgress(int score)
    {
        var levels = Levels;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] > score)
                return i == 0 ? (0, 0, levels[0]) : (i - 1, score - levels[i - 1], levels[i] - levels[i - 1]);
        }

        var span = levels.Count >= 2 ? levels[^1] - levels[^2] : 0;
        return (levels.Count, span, span);
    }

    public (int Level, int Progress, int Span) GetCurrentProgress() => GetProgress(GetScore());

    public void UpdateLevel()
    {
        var level = GetCurrentProgress().Level;
        if (level == Record.Level)
            return;
        Record.Level = level;
        Tracker.TrackStage(this);
    }

    protected virtual void OnProduce()
    {
    }

    protected virtual void OnInitialize()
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

    protected virtual void OnDispose()
    {
    }

    /// <summary>Called by the controller for a run that it has just made.</summary>
    public void Produced() => OnProduce();

    protected virtual void OnItemChanged(IPack origin, IPack result)
    {
        if (result.Reference != ScoreItem)
            return;

        var old = origin is ConsumablePack before ? before.Amount : 0;
        var delta = (result is ConsumablePack after ? after.Amount : 0) - old;
        if (Segment?.Config is { ContainsChest: true, ChestConfig: { } chest } && GetChestStartScore() < ScoreAmount)
        {
            var chestScore = old - GetChestStartScore() - chest.RewardPoints * Record.ChestClaimedCounter;
            if (delta > 0 && chestScore < chest.MaxPoints)
                Tracker.TrackChestScore(this, Math.Min(chest.MaxPoints - chestScore, delta));
        }
        else
        {
            Tracker.TrackScore(this, delta);
        }

        UpdateLevel();
    }

    private void ConcludeOnItsOwn()
    {
        _concludesOnItsOwn = true;
        ConcludeSoon().Forget();
    }

    private async Task ConcludeSoon()
    {
        if (await Wait.NextFrame(CancellationToken).RanToCompletion())
            Conclude();
    }

    private async Task ActivateAsync(bool activated)
    {
        try
        {
            await _offerInitialized.NewWaiter();
        }
        catch (OperationCanceledException)
        {
            _activation.TrySetCanceled();
            return;
        }

        if (activated)
            OnActivate();
        _activation.TrySetResult();
    }

    // The reward is stored in the frame that ends the run, before anything is awaited, so that a kill loses nothing and
    // a relaunch neither pays it twice nor waits for it: the reward manager offers it again by itself.
    private async Task ExecuteResult()
    {
        Mutex |= ContentMutex.Reward;
        var reward = GrantUnclaimedRewards();
        if (reward is not null)
            RewardManager.Store(reward);
        try
        {
            // A run that never began never registered its offer.
            if (Record.IsActivated && !_offerInitialized.IsCompleted)
                await _offerInitialized.NewWaiter().WithCancellation(CancellationToken);
            HideOffer();
            Hide();
            if (reward is not null)
            {
                var action = new BattlepassResultAction(reward);
                ActionQueue.Enqueue(BattlepassActionPriorities.BattlepassResult, action);
                await action.Completion;
            }
        }
        catch (OperationCanceledException)
        {
            // Left, terminated or disposed: the stored reward waits for the reward manager.
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        finally
        {
            Mutex &= ~ContentMutex.Reward;
            Conclude();
        }
    }

    protected override IReadOnlyList<BattlepassSegment> Segmentation => Config.Balance.Segmentation;

    protected override IReadOnlyList<ScoreConfig> ScoreConfigs => Config.Balance.ScoreConfigs;

    protected override BattlepassItemProvider CreateItemProvider() => new(Config, Record);

    [EventHandler(ItemEvent.CHANGED)]
    private void HandleItemChanged(ItemEvent change) => OnItemChanged(change.Origin, change.Result);

    [EventHandler(TransactionEvent.COMPLETE)]
    private void HandleTransaction(Transaction transaction) => OnItemChanged(transaction);
}
