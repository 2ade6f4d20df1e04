using Core.Fly;
using Game.EventLocation;
using Game.Offers;
using Game.Score;
using Module.Game.EventsHub;

namespace Game.MiniGames.Digger;

/// <summary>
/// One running Digger event: its field and rewards (the play side), and its life from the introduction to the final
/// window. It listens on the bus only between its activation and its conclusion.
/// </summary>
internal sealed partial class DiggerModel : IMiniGameModel, IScoreCollector, IInjectionProvider, IEventListener
{
    public const string IntroSource = "intro";
    public const string UserSource = "user";
    public const string AutoSource = "auto";

    private readonly List<IScoreStrategy> _strategies = [];
    private readonly CompletionSource _activation = new();
    private readonly CompletionSource _completion = new();
    private readonly CompletionSource _conclusion = new();
    private readonly CancellationTokenSource _cancellation = new();
    private MiniGameItemProvider? _itemProvider;
    private DiggerMainWindowModel? _mainScreen;
    private bool _waitCompletion;

    [Inject] private ScoreFactory _scoreFactory = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private DiggerTracker _tracker = null!;
    [Inject] private OfferManager _offerManager = null!;
    [Inject] private IActionQueue _actionQueue = null!;
    [Inject] private GameStateHolder _gameStateHolder = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private ProjectileRepository _projectileRepository = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private EventsHubManager _eventsHubManager = null!;
    [Inject] private IProfileManager _profileManager = null!;

    public DiggerModel(DiggerConfig config, DiggerRecord record, MiniGameParams diggerParams)
    {
        Config = config;
        Record = record;
        Timer = MiniGameTimer.For(config, record, diggerParams);
        _cancellation.Token.Register(() =>
        {
            _activation.TrySetCanceled();
            _completion.TrySetCanceled();
            _conclusion.TrySetCanceled();
        });
    }

    public DiggerConfig Config { get; }

    public DiggerRecord Record { get; }

    public MiniGameTimer Timer { get; }

    public string ID => Timer.ID;

    public MiniGameStatus Status => Record.Status;

    public long Duration => Timer.Duration;

    public long Countdown => Timer.Countdown;

    public bool IsExpired => Timer.IsExpired;

    public bool IsDisposed { get; private set; }

    /// <summary>An introduction waits in the queue or runs.</summary>
    public bool IsPendingActivation { get; private set; }

    public DiggerWidgetItem? WidgetItem { get; private set; }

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

    public bool Initialize(bool initial)
    {
        _itemProvider = new MiniGameItemProvider(Config, Record);
        _itemManager.Register(_itemProvider);
        _projectileRepository.Register(Config.ProjectileConfig);
        if (Status > MiniGameStatus.Unknown)
            Build();

        Log.Info($"[Digger] {ID} - Initialize with status: {Status})");
        if (initial)
            _tracker.TrackInitiate(this);
        return true;
    }

    public void Activate()
    {
        if (IsPendingActivation)
        {
            Log.Warning($"[Digger] {ID} - Activation is already in queue, skipped...");
            return;
        }

        if (Status == MiniGameStatus.Unknown)
        {
            IsPendingActivation = true;
            _actionQueue.Enqueue(DiggerActionPriorities.DiggerStart, new DiggerIntroduceAction(this));
        }

        _activation.TrySetResult();
    }

    /// <summary>The welcome window, then, if the player chose to start, the hub and the main window.</summary>
    public async Task Introduce(CancellationToken token)
    {
        // A second introduction that slipped into the queue has nothing left to do.
        if (Status != MiniGameStatus.Unknown)
            return;

        var welcome = new DiggerWelcomeWindowModel(this, Config.Visual.Welcome!.AssetId);
        await _windowManager.Show(welcome).HideCompletion.WithCancellation(token);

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
        if (!welcome.StartClicked)
            return;

        if (ShowEventHub() is { } hub)
            await hub.ShowCompletion.WithCancellation(token);
        await ShowMainWindow(IntroSource).ShowCompletion.WithCancellation(token);
    }

    public void CompleteActivationQueueAction() => IsPendingActivation = false;

    public void Display() => _actionQueue.Enqueue(DiggerActionPriorities.DiggerDisplay, new DiggerDisplayAction(this, AutoSource));

    public IUILifecycle? ShowEventHub() => _eventsHubManager.TryShow(null, autoOpen: true);

    public IUILifecycle ShowMainWindow(string source)
    {
        if (_mainScreen is { } open)
            return open;

        var window = _mainScreen = new DiggerMainWindowModel(this, Config.Visual.Main!.AssetId, source);
        _windowManager.Show(window);
        ClearWidgetNotificator();
        ShowFirstInfo(window).Forget();
        WaitHide(window).Forget();
        return window;
    }

    public IUILifecycle? Hide()
    {
        if (_mainScreen is not { } open)
            return null;

        _windowManager.Hide(open);
        return open;
    }

    public void Complete()
    {
        if (Status is MiniGameStatus.Unknown or MiniGameStatus.Active)
        {
            Log.Info($"[Digger] {ID} - Complete");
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
            Log.Info($"[Digger] {ID} - Conclude");
            Record.ConcludeTimestamp = Timer.GetTimestamp(MiniGameStatus.Fulfill);
            Record.Status = MiniGameStatus.Fulfill;
            _tracker.Track(this, "digger_complete");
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
        _itemManager.Unregister(_itemProvider);
        _projectileRepository.Unregister(Config.ProjectileConfig);
        IsDisposed = true;
    }

    public bool TryGet<T>(List<T> strategies)
    {
        var before = strategies.Count;
        strategies.AddRange(_strategies.OfType<T>());
        return strategies.Count > before;
    }

    public IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        if (IsDisposed || Status != MiniGameStatus.Active || !Config.Visual.Injections.TryGet(context, out var entry))
            return [];
        return [new UIModuleInjection(entry.View!, context, ID, entry.Priority)];
    }

    public void ShowWidgetNotificator() => SetNotify(true);

    public void ClearWidgetNotificator() => SetNotify(false);

    private void SetNotify(bool on)
    {
        Record.Notify = on;
        _dispatcher.Dispatch(new DiggerEvent(DiggerEvent.NOTIFY, this));
        _dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
    }

    private void Build()
    {
        InitializeField();
        InitializeStrategies();
        InitializeWidget();
    }

    private void InitializeWidget()
    {
        if (WidgetItem is not null || Config.Visual.Widget is not { } row)
            return;

        WidgetItem = new DiggerWidgetItem(this, Record, row);
        _eventsHubManager.Register(WidgetItem);
    }

    private void ReleaseWidget()
    {
        if (WidgetItem is null)
            return;

        _eventsHubManager.Unregister(WidgetItem);
        WidgetItem = null;
    }

    // Strategies add up what they pay, so a second set would pay the currency twice.
    private void InitializeStrategies()
    {
        if (_strategies.Count > 0)
            return;

        foreach (var score in Config.Balance.ScoreConfigs)
        {
            var strategy = _scoreFactory.Create(score, Record.ScoreProfile.Fetch(score.ID, score.RecordType));
            strategy.Initialize(null);
            _strategies.Add(strategy);
        }
    }

    private void DisposeStrategies()
    {
        _strategies.ForEach(strategy => strategy.Dispose());
        _strategies.Clear();
    }

    private async Task ShowFirstInfo(DiggerMainWindowModel window)
    {
        await window.ShowCompletion;
        if (!Record.InfoWindowShow)
        {
            Record.InfoWindowShow = true;
            await _windowManager.Show(new DiggerInfoWindowModel(this, Config.Visual.Info!.AssetId)).HideCompletion;
        }

        _dispatcher.Dispatch(new DiggerEvent(DiggerEvent.OPENED, this));
    }

    private async Task WaitHide(DiggerMainWindowModel window)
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
        if (_gameStateHolder.CurrState?.Name != Config.Visual.ResultState || _waitCompletion)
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
        _dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
        var action = new DiggerResultAction(this);
        try
        {
            _actionQueue.Enqueue(DiggerActionPriorities.DiggerResult, action);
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
    private void OnTransaction(Transaction transaction)
    {
        if (transaction.Packs.FirstOrDefault(pack => pack.Reference == ScoreItem) is not ConsumablePack pack)
            return;

        if (pack.Amount <= 0)
        {
            _tracker.TrackCurrencySpend(this, Math.Abs(pack.Amount));
            return;
        }

        var source = transaction.Source == TransactionSource.OFFER && transaction.Type != TransactionType.Paid ? "coins" : transaction.Source;
        _tracker.TrackCurrencyHoard(this, pack.Amount, source);
        ShowWidgetNotificator();
    }
}
