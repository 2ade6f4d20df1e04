namespace Game.Flasks;

/// <summary>
/// The play screen. The player fills the shelf in play flask by flask, one unit of currency each; a full shelf is
/// checked against the hidden order. Right flasks stay, wrong ones go back to the row for a fresh attempt; a right shelf
/// wins the stage. The window only orders the steps and plays them: the rules and the saved game are the model's.
/// </summary>
internal sealed partial class FlasksMainWindow : Window<FlasksMainWindowModel>, IEventListener
{
    public const string PanelHide = "Hide", PanelShow = "Show", PanelHidden = "MainPanelHidden";

    internal required FlasksStageProgressView _stageProgressView;
    internal required FlasksItemWidgetView _itemWidgetView;
    internal required FlasksEntriesListView _entriesListView;
    internal required FlasksShelvesListView _shelvesListView;
    internal required AnimatorWaiter _shelvesListAnimator;
    internal required FlasksCurrentStageRewardView _currentStageRewardView;
    internal FlasksArtView? _artView;
    internal Timer? _timer;
    internal required Node _trailsContainer;
    internal required Func<Node> _trailTemplate;
    internal float _trailSpeed = 100;
    internal float _trailSpawnDelay = 0.2f;
    internal string _noticeTitle = "magicflasks.main.noflasks1";
    internal AudioReference? _flaskPlaceSound;
    internal AudioReference? _stageCompletedSound;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private UITutorialLocker UITutorialLocker { get; set; } = null!;
    [Inject] private FlasksTracker FlasksTracker { get; set; } = null!;

    private CompletionSource? _selectSignal;
    private CompletionSource? _returnSignal;
    private CompletionSource? _trailsSignal;
    private bool _inSelectAnimation;
    private bool _inReturnAnimation;
    private RewardModel? _storedReward;

    /// <summary>While set, a full shelf only has its check written; the tutorial settles and plays it itself.</summary>
    public bool PreventShelfCompletion { get; set; }

    public bool IsShelfChanged { get; set; }

    public bool IsInAnimation => IsInStageAnimation || _trailsSignal is not null;

    public bool IsInStageAnimation => _inSelectAnimation || _inReturnAnimation || _selectSignal is not null || _returnSignal is not null;

    public LoadableFlasksModel EventModel => Model.EventModel;

    public FlasksEntriesListView EntriesListView => _entriesListView;

    public FlasksItemWidgetView ItemWidgetView => _itemWidgetView;

    public FlasksStageProgressView StageProgressView => _stageProgressView;

    /// <summary>How many paint trails have reached the picture; the tests read it.</summary>
    public int TrailsArrived { get; private set; }

    bool IEventListener.IsListenerActive => Node.ActiveInHierarchy;

    bool IEventListener.IsListenerKilled => IsDestroyed;

    public void OnInfoClick()
    {
        if (!IsInAnimation)
            EventModel.ShowInfoWindow("mainWindow").Forget();
    }

    public void OnRewardClick()
    {
        if (!IsInAnimation)
            EventModel.ShowRewardsWindow("mainWindow").Forget();
    }

    public void OnFlaskSelected(FlasksEntryViewModel flask)
    {
        if (IsInStageAnimation || EventModel.CurrentStage is not { } stage || stage.Entries[flask.Index].IsUsed)
            return;

        if (!EventModel.CheckCurrency(1))
        {
            _itemWidgetView.Highlight();
            EventModel.ShowNotice(_noticeTitle);
            return;
        }

        SelectShelfAnimate(null, flask).SuppressCancellation().Forget();
    }

    public void OnShelfSelected(FlasksShelfSegmentViewModel segment) => SelectShelfAnimate(segment, null).SuppressCancellation().Forget();

    public void OnShelfCompleted(FlasksShelfViewModel shelf)
    {
        if (shelf.IsComplete)
            return;

        if (shelf.IsChecked)
        {
            Gemlace.Engine.Log.Warning("OnShelfCompleted Callback called, but shelf is already checked!");
            return;
        }

        CheckShelf(shelf.ShelfIndex);
    }

    public FlasksShelfView? GetShelfView(int shelfIndex) => _shelvesListView.GetShelfView(shelfIndex);

    public bool TryCheckShelfCompletion() => ReturnShelf(0);

    /// <summary>
    /// Settles a full or judged shelf in the saved game: judged, its wrong flasks back in the row, and either a fresh
    /// attempt in front or the stage won. A won stage's reward is stored in the same frame in which its shelf is closed.
    /// </summary>
    public bool ReturnShelf(int index)
    {
        var stage = EventModel.CurrentStage;
        if (stage is null || index < 0 || index >= stage.Shelves.Count)
        {
            Gemlace.Engine.Log.Error("[Flasks] No active shelf is found in profile!");
            return false;
        }

        var shelf = stage.Shelves[index];
        if (!FlasksStageRules.CanSettle(shelf))
            return false;

        // A shelf closed before a stop is only played again: its reward was stored when it closed.
        var wasComplete = shelf.IsComplete;
        if (FlasksStageRules.Judge(shelf))
        {
            EventModel.RefreshStageShelf(true, index);
            if (!wasComplete)
                _storedReward = EventModel.StoreStageReward();
            return true;
        }

        if (wasComplete)
            return false;

        foreach (var segment in shelf.Entries.Where(segment => segment.State == FlasksShelfSegmentState.Incorrect))
            EventModel.RefreshStageEntry(segment.EntryIndex, false);
        EventModel.RefreshStageShelf(false, index);
        return true;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        EventModel.RecoverStageShelf();
        IsShelfChanged = EventModel.Ready && ReturnShelf(0);
        _stageProgressView.Initialize(EventModel, OnRewardClick);
        _itemWidgetView.Initialize(EventModel.CurrencyReference);
        await InitializeStageRewards(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await InitializeEntries(token);
        await InitializeShelves(instant: true, token);
        _timer?.Countdown(() => EventModel.Countdown);
        InitializeArt(instant: true, token).Forget();
        await base.ShowCompletion(token);
        _shelvesListView.CenterToStage(0, token).Forget();
        if (IsShelfChanged)
        {
            IsShelfChanged = false;
            ReturnShelfAnimate(0, token).Forget();
        }

        Dispatcher.Dispatch(new LoadableFlasksEvent(LoadableFlasksEvent.MAIN_SHOW));
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Model.EventRecord.Seen = true;
        EventModel.RefreshWidget();
        return base.HideInitiation(token);
    }

    // While a shelf is checked or its stage pays, the back key, the veil and the close button leave the window open.
    protected override bool IsHeld => IsInAnimation;

    private LiveDimmer? _closeDimmer;

    protected override void OnAwake()
    {
        base.OnAwake();
        if (Close is { } close)
            _closeDimmer = close.Node.Add(new LiveDimmer { Group = close.Node.Get<CanvasGroup>() ?? close.Node.Add<CanvasGroup>() });
    }

    // A shelf being checked, its stage paying out included, keeps the window open; the close button stands dimmed
    // meanwhile, so that a tap on it that does nothing says why.
    protected override void Update() => _closeDimmer?.Live = !IsHeld;

    [EventHandler(LoadableFlasksEvent.CHEAT_REFRESH)]
    private void OnCheatRefresh()
    {
        _stageProgressView.ForceUpdate();
        InitializeStageRewards(CancellationToken.None).SuppressCancellation().Forget();
        InitializeShelves(instant: true, CancellationToken.None).SuppressCancellation().Forget();
        InitializeEntries(CancellationToken.None).SuppressCancellation().Forget();
        InitializeArt(instant: true, CancellationToken.None).Forget();
    }
}
