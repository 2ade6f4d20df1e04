using Game.CoreKernel.CoreFeatures;
using Game.ExportedContent;
using Game.MailBox;

namespace Game.Cascades;

/// <summary>
/// Runs one Cascades campaign: introduces it with the start window, puts pieces on boards once it has started, turns
/// the collected pieces into stages, opens the main window by itself once a day, and ends it when every stage is done.
/// </summary>
internal sealed partial class LoadableCascadesModel(Campaign campaign, LoadableCascadesConfig config, LoadableCascadesRecord record)
    : LCModel<LoadableCascadesConfig, LoadableCascadesRecord>(campaign, config, record), IWidgetProvider, IContentWidgetHandler, INewsMessageHandler
{
    public const string RewardSource = "cascades";

    private ICoreFeature? _coreFeature;
    private CascadesMetaWidgetModel? _widget;
    private bool _startActionQueued;
    private bool _mainActionQueued;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private Container Instantiator { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private CoreFeaturesManager CoreFeaturesManager { get; set; } = null!;
    [Inject] private CascadesManager CascadesManager { get; set; } = null!;
    [Inject] private CascadesTracker CascadesTracker { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private IMailBoxManager MailBoxManager { get; set; } = null!;
    [Inject] private IGameStateHolder GameState { get; set; } = null!;

    public bool Started => Record.Started;

    public bool Unlocked => Checker.Check(Config.UnlockRequirement);

    public ItemReference CurrencyReference => Config.CoreFeature.CurrencyReference;

    public IReadOnlyList<CascadesStageConfig> Stages => Config.Balance.Stages;

    public CascadesMetaVisual Visual => Config.Visual;

    public AssetReference ProgressScreen => Config.CoreFeature.ProgressScreen;

    public int VisualScore => Record.VisualScore;

    public int WidgetScore => Record.WidgetScore;

    public long LastAutoOpen => Record.LastAutoOpen;

    /// <summary>The board feature, while the event has started.</summary>
    public CascadesCoreFeature? CoreFeature => _coreFeature as CascadesCoreFeature;

    internal LoadableCascadesRecord SavedRecord => Record;

    /// <summary>The points the player holds; none before the start, or while the currency has no provider.</summary>
    public int GetPlayerPoints() =>
        Started && ItemManager.IsRegistered(CurrencyReference) ? ItemManager.Get<ConsumablePack>(CurrencyReference).Amount : 0;

    public (int Index, int Offset) GetStageIndexAndOffset(int points) => StageIndexAndOffset(Stages, points);

    /// <summary>The stage that holds these points, and the points at which it begins. Past the total: the last stage.</summary>
    public static (int Index, int Offset) StageIndexAndOffset(IReadOnlyList<CascadesStageConfig> stages, int points)
    {
        var sum = 0;
        for (var i = 0; i < stages.Count; i++)
        {
            sum += stages[i].Points;
            if (points < sum)
                return (i, sum - stages[i].Points);
        }

        return (stages.Count - 1, sum - stages[^1].Points);
    }

    /// <summary>Whether the points go beyond every stage; reaching the total exactly leaves the event running.</summary>
    public static bool IsPastTheTotal(IReadOnlyList<CascadesStageConfig> stages, int points)
    {
        var (index, offset) = StageIndexAndOffset(stages, points);
        return stages[index].Points + offset < points;
    }

    public CascadesStageConfig GetCurrentStage(bool lastSeen) => Stages[GetStageIndexAndOffset(SeenOrHeld(lastSeen)).Index];

    public CascadesStageConfig GetCurrentStageForWidget() => Stages[GetStageIndexAndOffset(Record.WidgetScore).Index];

    public int GetCurrentStageProgress(bool lastSeen)
    {
        var points = SeenOrHeld(lastSeen);
        return points - GetStageIndexAndOffset(points).Offset;
    }

    public List<StageProgress> GetProgressDelta() => ProgressDelta(Stages, Record.VisualScore, GetPlayerPoints());

    /// <summary>The stages crossed since the points last seen, each with how far the points held now reach into it.</summary>
    public static List<StageProgress> ProgressDelta(IReadOnlyList<CascadesStageConfig> stages, int seen, int held)
    {
        var delta = new List<StageProgress>();
        var offset = 0;
        for (var i = 0; i < stages.Count; i++)
        {
            var points = stages[i].Points;
            var end = offset + points;
            if (seen < end)
            {
                var reached = Math.Clamp(held - offset, 0, points);
                delta.Add(new StageProgress(i, reached, points, reached >= points));
                if (held < end)
                    break;
            }

            offset = end;
        }

        return delta;
    }

    public void UpdateVisualScore()
    {
        if (Started && !IsCompleted)
            Record.VisualScore = GetPlayerPoints();
    }

    public void UpdateWidgetScore()
    {
        if (Started && !IsCompleted)
            Record.WidgetScore = GetPlayerPoints();
    }

    public void SaveAutoOpen() => Record.LastAutoOpen = TimeMachine.NowUnixSeconds();

    public void CompleteStartQueueAction() => _startActionQueued = false;

    public void CompleteMainQueueAction() => _mainActionQueued = false;

    /// <summary>
    /// Whether the run is over or put away. The run before this one lingers in the list for a day after its end and is
    /// loaded, ended and put away in one go; what it queued on the way must neither show it nor start it.
    /// </summary>
    public bool IsOver => IsCompleted || IsDispose || IsExpired;

    public void TryIntroduce()
    {
        if (Record.Started || IsOver || !Unlocked || _startActionQueued)
            return;

        _startActionQueued = true;
        ActionQueue.Enqueue(CascadesActionPriorities.CascadesStart, new CascadesStartQueueAction(this));
    }

    public void TryAutoOpen()
    {
        if (!Started || IsOver || Visual.AutoOpenDelay == 0 || TimeMachine.NowUnixSeconds() < Record.LastAutoOpen + Visual.AutoOpenDelay
            || _mainActionQueued)
            return;

        _mainActionQueued = true;
        ActionQueue.Enqueue(CascadesActionPriorities.CascadesMain, new CascadesMainQueueAction(this));
    }

    public void TryActivateCoreFeature()
    {
        if (_coreFeature is not null || !Started || IsDispose)
            return;

        _coreFeature = (ICoreFeature)Instantiator.Instantiate(Config.CoreFeature.FeatureType, Config.CoreFeature, this, Record);
        CoreFeaturesManager.Register(_coreFeature);
    }

    public async Task Start(string source)
    {
        await ShowStartWindow(source);
        if (IsOver)
            return;

        CascadesTracker.TrackActivate(this);
        Record.Started = true;
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        TryActivateCoreFeature();
    }

    public Task ShowMainWindow(string source)
    {
        if (!Started)
            return Task.CompletedTask;

        var active = GetStageIndexAndOffset(GetPlayerPoints()).Index;
        return ShowWindow(new CascadesMainWindowModel(this, active, source, Visual.Main.AssetId));
    }

    public Task ShowStartWindow(string source) => ShowWindow(new CascadesStartWindowModel(this, source, Visual.Start.AssetId));

    /// <summary>Holds the campaign open while one of its windows shows; the windows may overlap.</summary>
    public async Task ShowWindow<T>(T windowModel) where T : WindowModel
    {
        using var hold = HoldUI();
        await WindowManager.Show(windowModel).HideCompletion;
    }

    public UIModuleInjection? GetWidget() => _widget ??= new CascadesMetaWidgetModel(this);

    void IContentWidgetHandler.Click() => ShowMainWindow("widget").Forget();

    bool INewsMessageHandler.CanShow(string eventId) => string.Equals(ID, eventId, StringComparison.Ordinal) && Record.Started;

    IUILifecycle? INewsMessageHandler.Show(string eventId)
    {
        ShowMainWindow("news").Forget();
        return null;
    }

    protected override Task<bool> OnInitialize()
    {
        CascadesManager.Register(this);
        MailBoxManager.Register(this);
        var unlocked = Stages.Count > 0 && Unlocked;
        TryActivateCoreFeature();
        if (unlocked)
            CatchUp().Forget();
        return Task.FromResult(unlocked);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        SaveAutoOpen();
    }

    protected override void OnComplete(ContentStatus status)
    {
        PayCrossedStages();
        CascadesTracker.TrackComplete(this);
        CascadesManager.Unregister(this);
        MailBoxManager.Unregister(this);
        base.OnComplete(status);
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, GetWidget()));
    }

    protected override void OnDispose()
    {
        if (_coreFeature is not null)
        {
            CoreFeaturesManager.Unregister(_coreFeature);
            (_coreFeature as IDisposable)?.Dispose();
            _coreFeature = null;
        }

        CascadesManager.Unregister(this);
        MailBoxManager.Unregister(this);
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, GetWidget()));
    }

    /// <summary>
    /// Only the progress screen pays stages, after a win that collected pieces. A run cut short between the level's
    /// payment and that screen would leave its stages unpaid for good once the event ends, so they are paid here.
    /// </summary>
    private void PayCrossedStages()
    {
        if (!Started)
            return;

        var entries = GetProgressDelta().Where(stage => stage.Completed).SelectMany(stage => Stages[stage.StageIndex].Reward.Entries).ToList();
        Record.VisualScore = GetPlayerPoints();
        if (entries.Count == 0)
            return;

        var reward = new Reward(entries);
        var rewardModel = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, RewardSource);
        var screen = new RewardScreenModel(reward, prefab: Config.CoreFeature.RewardScreen.AssetId)
        {
            Header = CascadesProgressScreen.RewardHeader,
            Footer = CascadesProgressScreen.RewardFooter,
        };
        RewardManager.StoreAndApply(rewardModel, screen);
    }

    /// <summary>
    /// A campaign that loads while the player is already in the display state has missed its change into it: after a
    /// relaunch that state is entered before the campaigns arrive. It takes that change now.
    /// </summary>
    private async Task CatchUp()
    {
        await Initiation;
        if (GameState.CurrState?.Name == Visual.DisplayState)
            OnGameStateChanged(GameState.CurrState);
    }

    private int SeenOrHeld(bool lastSeen) => lastSeen ? Record.VisualScore : GetPlayerPoints();

    [EventHandler(GameStateEvent.CHANGED, "CurrState")]
    private void OnGameStateChanged(Type? currState)
    {
        if (currState?.Name != Visual.DisplayState || IsCompleted)
            return;

        TryIntroduce();
        if (!Started)
            return;

        if (IsPastTheTotal(Stages, GetPlayerPoints()))
        {
            Complete(ContentStatus.Success);
            return;
        }

        TryAutoOpen();
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }
}
