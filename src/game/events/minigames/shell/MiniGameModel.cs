using Game.EventLocation;
using Game.Offers;
using Game.Score;
using Module.Game.EventsHub;

namespace Game.MiniGames;

/// <summary>
/// One running instance of a mini-game, from its introduction to its final window: its timer, currency, score
/// strategies, hub row and main window, and the signals its controller waits for. The game itself lies in the subclass.
/// It listens on the bus only between its activation and its conclusion.
/// </summary>
internal abstract class MiniGameModel<TModel, TConfig, TRecord> : IMiniGameModel, IScoreCollector, IInjectionProvider, IEventListener
    where TModel : MiniGameModel<TModel, TConfig, TRecord>
    where TConfig : class, IMiniGameConfig
    where TRecord : ProfileRecord, IMiniGameRecord
{
    private readonly ScoreStrategySet _strategies = new();
    private readonly CompletionSource _activation = new();
    private readonly CompletionSource _completion = new();
    private readonly CompletionSource _conclusion = new();
    private readonly CancellationTokenSource _cancellation = new();
    private MiniGameItemProvider? _itemProvider;
    private WindowModel? _mainScreen;
    private bool _waitCompletion;
    private bool _introducing;

    [Inject] private ScoreFactory _scoreFactory = null!;
    [Inject] private GameStateHolder _gameStateHolder = null!;
    [Inject] private EventsHubManager _eventsHubManager = null!;

    protected MiniGameModel(TConfig config, TRecord record, MiniGameParams gameParams)
    {
        Config = config;
        Record = record;
        Params = gameParams;
        Timer = MiniGameTimer.For(config, record, gameParams);
        _cancellation.Token.Register(() =>
        {
            _activation.TrySetCanceled();
            _completion.TrySetCanceled();
            _conclusion.TrySetCanceled();
        });
    }

    public TConfig Config { get; }

    /// <summary>Where the event came from.</summary>
    public MiniGameParams Params { get; }

    public TRecord Record { get; }

    public MiniGameTimer Timer { get; }

    public string ID => Timer.ID;

    public MiniGameStatus Status => Record.Status;

    public long Duration => Timer.Duration;

    public long Countdown => Timer.Countdown;

    public bool IsExpired => Timer.IsExpired;

    public bool IsDisposed { get; private set; }

    /// <summary>An introduction waits in the queue or runs.</summary>
    public bool IsPendingActivation { get; private set; }

    public MiniGameWidgetItem<TModel>? WidgetItem { get; private set; }

    public Task Activation => _activation.NewWaiter();

    public Task Completion => _completion.NewWaiter();

    public Task Conclusion => _conclusion.NewWaiter();

    public CancellationToken CancellationToken => _cancellation.Token;

    public ContentMutex Mutex
    {
        get => Timer.Mutex;
        set => Timer.Mutex = IsDisposed ? ContentMutex.None : value;
    }

    public bool IsListenerActive => !IsDisposed && Record.ActivateTimestamp > 0;

    public bool IsListenerKilled => IsDisposed || Record.ConcludeTimestamp > 0;

    /// <summary>The event currency.</summary>
    public ItemReference ScoreItem => Config.ScoreReference;

    public int ItemScore => ItemManager.IsRegistered(ScoreItem) ? ItemManager.Get<ConsumablePack>(ScoreItem).Amount : 0;

    [Inject]
    protected EventDispatcher Dispatcher { get; private set; } = null!;

    [Inject]
    protected ItemManager ItemManager { get; private set; } = null!;

    [Inject]
    protected IActionQueue ActionQueue { get; private set; } = null!;

    [Inject]
    protected WindowManager WindowManager { get; private set; } = null!;

    [Inject]
    protected OfferManager OfferManager { get; private set; } = null!;

    [Inject]
    protected MiniGameKind<TModel> Kind { get; private set; } = null!;

    protected abstract IMiniGameTracker<TModel> Tracker { get; }

    protected abstract IMiniGameVisual Visual { get; }

    private TModel Self => (TModel)this;

    public bool CheckCurrency(int amount) => ItemScore >= amount;

    public bool Initialize(bool initial)
    {
        _itemProvider = new MiniGameItemProvider(Config, Record);
        ItemManager.Register(_itemProvider);
        OnInitialize();
        if (Status > MiniGameStatus.Unknown)
            Build();
        else if (!IsExpired)
            // The hub lists a game not yet met, whose row introduces it, so that a welcome still waiting its turn among
            // the gallery's announcements does not keep the player from it.
            InitializeWidget();

        Log.Info($"{Kind.Tag} {ID} - Initialize with status: {Status})");
        if (initial)
            Tracker.TrackInitiate(Self);
        return true;
    }

    public void Activate()
    {
        if (IsPendingActivation)
        {
            Log.Warning($"{Kind.Tag} {ID} - Activation is already in queue, skipped...");
            return;
        }

        if (Status == MiniGameStatus.Unknown)
        {
            IsPendingActivation = true;
            ActionQueue.Enqueue(Kind.StartPriority, new MiniGameIntroduceAction(this));
        }

        _activation.TrySetResult();
    }

    /// <summary>The introducing window, then, if the player chose to start, the hub and the main window.</summary>
    public async Task Introduce(CancellationToken token)
    {
        // A second introduction that slipped into the queue has nothing left to do, nor has one whose run was stopped
        // (its campaign withdrawn or replaced) while it waited for its turn.
        if (Status != MiniGameStatus.Unknown || IsDisposed || CancellationToken.IsCancellationRequested || _introducing)
            return;

        // The queue's turn and the hub's row may both ask; one welcome is enough.
        _introducing = true;
        try
        {
            await IntroduceOnce(token);
        }
        finally
        {
            _introducing = false;
        }
    }

    private async Task IntroduceOnce(CancellationToken token)
    {

        // A run stopped while its welcome is up (its campaign withdrawn or replaced) takes the welcome with it: its start
        // button would otherwise open the hub and the main window of a game that no longer runs.
        var stopped = CancellationToken;
        var intro = OpenIntroWindow();
        using (stopped.Register(() => WindowManager.HideOrDrop(intro)))
            await intro.HideCompletion.WithCancellation(token);
        if (stopped.IsCancellationRequested)
            return;

        Record.ActivateTimestamp = Timer.GetTimestamp(MiniGameStatus.Active);
        Record.Status = MiniGameStatus.Active;
        IsPendingActivation = false;
        if (IsExpired)
        {
            Complete();
            return;
        }

        Build();
        ShowWidgetNotificator();
        OnStarted();
        if (!intro.StartClicked)
            return;

        if (ShowEventHub() is { } hub)
            await hub.ShowCompletion.WithCancellation(token);
        await ShowMainWindow(MiniGameSource.Intro).ShowCompletion.WithCancellation(token);
    }

    public void CompleteActivationQueueAction() => IsPendingActivation = false;

    public void Display() => ActionQueue.Enqueue(Kind.DisplayPriority, new MiniGameDisplayAction(this, MiniGameSource.Auto));

    public void MarkDisplayed() => Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();

    public IUILifecycle? ShowEventHub() => _eventsHubManager.TryShow(null, autoOpen: true);

    public IUILifecycle ShowMainWindow(string source)
    {
        OnMainWindowAsked(source);
        if (_mainScreen is { } open)
            return open;

        var window = _mainScreen = OpenMainWindow(source);
        ClearWidgetNotificator();
        ShowFirstInfo(window).Forget();
        WaitHide(window).Forget();
        return window;
    }

    /// <summary>The event's main window is open, or on its way.</summary>
    public bool IsMainWindowOpen => _mainScreen is not null;

    public IUILifecycle? Hide()
    {
        if (_mainScreen is not { } open)
            return null;

        WindowManager.Hide(open);
        return open;
    }

    public void Complete()
    {
        if (Status is MiniGameStatus.Unknown or MiniGameStatus.Active)
        {
            Log.Info($"{Kind.Tag} {ID} - Complete");
            Record.CompleteTimestamp = Timer.GetTimestamp(MiniGameStatus.Result);
            Record.Status = MiniGameStatus.Result;
            TryShowResult().Forget();
        }

        _completion.TrySetResult();
    }

    public void Conclude()
    {
        if (Status != MiniGameStatus.Fulfill)
        {
            Log.Info($"{Kind.Tag} {ID} - Conclude");
            Record.ConcludeTimestamp = Timer.GetTimestamp(MiniGameStatus.Fulfill);
            Record.Status = MiniGameStatus.Fulfill;
            Tracker.Track(Self, Kind.Name.ToLowerInvariant() + "_complete");
        }

        _conclusion.TrySetResult();
    }

    public void Destroy() => _cancellation.Cancel();

    public async Task Dispose()
    {
        while (Mutex != ContentMutex.None)
            await Wait.NextFrame();

        _cancellation.Cancel();
        _cancellation.Dispose();
        DisposeStrategies();
        ClearWidgetNotificator();
        ReleaseWidget();
        ItemManager.Unregister(_itemProvider);
        OnDisposed();
        IsDisposed = true;
    }

    public bool TryGet<T>(List<T> strategies) => _strategies.TryGet(strategies);

    public IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        if (IsDisposed || Status != MiniGameStatus.Active || !Visual.Injections.TryGet(context, out var entry))
            return [];
        return [new UIModuleInjection(entry.View!, context, ID, entry.Priority)];
    }

    public void ShowWidgetNotificator() => SetNotify(true);

    public void ClearWidgetNotificator() => SetNotify(false);

    /// <summary>Reports a movement of the currency, and puts the badge on the row when some came in.</summary>
    public void OnCurrencyChanged(Transaction transaction)
    {
        if (transaction.Packs.FirstOrDefault(pack => pack.Reference == ScoreItem) is not ConsumablePack pack)
            return;

        if (pack.Amount <= 0)
        {
            Tracker.TrackCurrencySpend(Self, Math.Abs(pack.Amount));
            return;
        }

        Tracker.TrackCurrencyHoard(Self, pack.Amount, HoardSource(transaction));
        ShowWidgetNotificator();
    }

    protected abstract QueueAction CreateResultAction();

    /// <summary>How analytics name where some currency came from: an offer paid in coins counts as coins.</summary>
    protected virtual string HoardSource(Transaction transaction) =>
        transaction.Source == TransactionSource.OFFER && transaction.Type != TransactionType.Paid ? "coins" : transaction.Source;

    /// <summary>The main window is asked for, whether or not it is open already.</summary>
    protected virtual void OnMainWindowAsked(string source) { }

    protected abstract MiniGameIntroWindowModel OpenIntroWindow();

    protected abstract WindowModel OpenMainWindow(string source);

    protected abstract IUILifecycle OpenInfoWindow();

    protected abstract Event CreateEvent(string type);

    /// <summary>Once the item provider is registered: what else the game lends out while it lives.</summary>
    protected virtual void OnInitialize() { }

    /// <summary>The game's own state is laid out, once the instance is active.</summary>
    protected virtual void OnBuild() { }

    /// <summary>The player has just met the event for the first time.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnDisposed() { }

    /// <summary>Shows a window of the game's own; the manager finds its view by the model's type.</summary>
    protected T Open<T>(T window) where T : WindowModel
    {
        WindowManager.Show(window);
        return window;
    }

    /// <summary>The end may be shown over what is open, or waits in the queue for its turn.</summary>
    protected virtual void QueueResult(QueueAction action) => ActionQueue.Enqueue(Kind.ResultPriority, action);

    private void SetNotify(bool on)
    {
        Record.Notify = on;
        Dispatcher.Dispatch(CreateEvent($"{Kind.Name}Event.NOTIFY"));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
    }

    private void Build()
    {
        OnBuild();
        InitializeStrategies();
        InitializeWidget();
    }

    private void InitializeWidget()
    {
        if (WidgetItem is not null || Visual.Widget is not { } row)
            return;

        WidgetItem = new MiniGameWidgetItem<TModel>(Self, Record, row);
        _eventsHubManager.Register(WidgetItem);
    }

    private void ReleaseWidget()
    {
        if (WidgetItem is null)
            return;

        _eventsHubManager.Unregister(WidgetItem);
        WidgetItem = null;
    }

    private void InitializeStrategies() => _strategies.Start(_scoreFactory, Config.ScoreConfigs, Record.ScoreProfile);

    private void DisposeStrategies() => _strategies.Dispose();

    private async Task ShowFirstInfo(WindowModel window)
    {
        await window.ShowCompletion;
        if (!Record.InfoWindowShow)
        {
            Record.InfoWindowShow = true;
            await OpenInfoWindow().HideCompletion;
        }

        Dispatcher.Dispatch(CreateEvent($"{Kind.Name}Event.OPENED"));
    }

    private async Task WaitHide(WindowModel window)
    {
        Mutex |= ContentMutex.UI;
        try
        {
            await window.HideInitiation;
        }
        finally
        {
            if (_mainScreen == window)
                _mainScreen = null;
            Mutex &= ~ContentMutex.UI;
        }
    }

    private async Task TryShowResult()
    {
        if (_gameStateHolder.CurrState?.Name != Visual.ResultState || _waitCompletion)
            return;

        if (Status == MiniGameStatus.Fulfill)
            return;

        if (Status == MiniGameStatus.Unknown)
        {
            Conclude();
            return;
        }

        _waitCompletion = true;
        Mutex |= ContentMutex.Reward;
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
        var action = CreateResultAction();
        try
        {
            QueueResult(action);
            await action.Completion;
        }
        finally
        {
            // Nothing else lets go of the flag, and the disposal waits for a free mutex.
            Mutex &= ~ContentMutex.Reward;
            _waitCompletion = false;
        }
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged(Type? currState)
    {
        if (Status == MiniGameStatus.Result)
            TryShowResult().Forget();
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction) => OnCurrencyChanged(transaction);
}
