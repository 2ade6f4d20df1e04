using System.Diagnostics.CodeAnalysis;
using Game.ExportedContent;

namespace Game.Flasks;

/// <summary>
/// Runs one Flasks campaign: its own wallet, the start and restart of its cycle, the stages with their hidden orders,
/// the pay for won levels, its widget and its windows. The main window drives play through the stage operations.
/// </summary>
internal sealed partial class LoadableFlasksModel(Campaign campaign, LoadableFlasksConfig config, LoadableFlasksRecord record)
    : LCModel<LoadableFlasksConfig, LoadableFlasksRecord>(campaign, config, record), IWidgetProvider, IContentWidgetHandler, ILevelRewardProvider
{
    public const string RewardHeader = "magicflasks.rewards.header";
    public const string StageRewardSource = "magic_flasks_stage_reward";
    public const string FinalRewardSource = "magic_flasks_complete";
    public const string PlaySource = "flasks";

    private const string GalleryState = "MetaState";

    private FlasksMetaWidgetModel? _widget;
    private FlasksItemProvider? _itemProvider;
    private Task? _restart;
    private bool _restartQueued;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private Container Instantiator { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private FlasksTracker FlasksTracker { get; set; } = null!;
    [Inject] private FlasksManager Manager { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private NoticeController NoticeController { get; set; } = null!;
    [Inject] private IGameStateHolder GameState { get; set; } = null!;

    public bool Started => Record.Started;

    public bool Restarted => Record.Restarted;

    public bool Seen => Record.Seen;

    public bool Unlocked => Checker.Check(Config.UnlockRequirement);

    /// <summary>How far the unlock requirement still is from its target, as the widget's tooltip counts it.</summary>
    public int ValueToUnlock => Checker.EvalTarget<int>(Config.UnlockRequirement) - Checker.EvalCurrent<int>(Config.UnlockRequirement);

    public IReadOnlyList<FlasksStageConfig> Stages => Config.Balance.Stages;

    public IReadOnlyList<FlasksEntryConfig> Entries => Config.Balance.Entries;

    public FlasksStageRecord? CurrentStage => Record.CurrentStage;

    public int CurrentStageIndex => Record.CurrentStage?.Index ?? -1;

    public bool Ready => Record.CurrentStage is not null;

    public ItemReference CurrencyReference => Config.CurrencyReference;

    public FlasksMetaVisual Visual => Config.Visual;

    internal LoadableFlasksRecord SavedRecord => Record;

    /// <summary>The widget keeps away until a few levels before the event opens.</summary>
    public bool Produced => Config.ProduceRequirement is null || Checker.Check(Config.ProduceRequirement);

    public UIModuleInjection? GetWidget() => Produced || Unlocked ? _widget ??= new FlasksMetaWidgetModel(this) : null;

    public void Click()
    {
        if (!Unlocked)
            return;

        if (Started)
            ShowMainWindow("widget").Forget();
        else
            Start().Forget();
    }

    public async Task Start()
    {
        Record.Seen = false;
        Record.Started = true;
        FlasksTracker.TrackInitiate(this);
        RefillCurrency("initial", Config.Balance.InitialCurrency);
        await ShowStartWindow("start");
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        RefreshWidget();
    }

    /// <summary>
    /// The restart window, then a fresh cycle. Asked for from the completion flow, a state change and an opening alike,
    /// it runs once at a time, and its step only after the window has gone.
    /// </summary>
    public Task Restart() => _restart is { IsCompleted: false } running ? running : _restart = RestartOnce();

    public void CompleteRestartQueueAction() => _restartQueued = false;

    public Task ShowStartWindow(string source) => ShowWindow(new FlasksStartWindowModel(this, source, Visual.Start.AssetId));

    public async Task ShowMainWindow(string source)
    {
        // A last stage won and not yet followed by its restart (the restart window was cut short) restarts first, so
        // that the window never plays that win again.
        if (Started && !IsCompleted && IsLastStageCompleted() && !Restarted)
            await Restart();

        if (Started && !Ready)
        {
            RefreshSeed();
            CreateNextStage();
            RefreshRestarted();
        }

        await ShowWindow(new FlasksMainWindowModel(this, Record, source, Visual.Main.AssetId));
    }

    public Task ShowInfoWindow(string source) => ShowWindow(new FlasksInfoWindowModel(source, Visual.Info.AssetId));

    public Task ShowRewardsWindow(string source) =>
        ShowWindow(new FlasksRewardsWindowModel(this, CurrentStageIndex, source, Visual.Rewards.AssetId));

    public Task ShowRestartWindow(string source) => ShowWindow(new FlasksRestartWindowModel(this, source, Visual.Restart.AssetId));

    /// <summary>Pays a stored stage reward through the reward screen; ends as the screen begins to hide.</summary>
    public async Task ShowRewardWindow(RewardModel rewardModel)
    {
        var screen = new RewardScreenModel(rewardModel.Rewards) { Header = RewardHeader, Footer = RewardScreenModel.DefaultFooter };
        Mutex |= ContentMutex.Reward;
        try
        {
            await RewardManager.StoreAndApply(rewardModel, screen).HideInitiation;
        }
        finally
        {
            Mutex &= ~ContentMutex.Reward;
        }
    }

    public void HideMainWindow()
    {
        if (WindowManager.TryGet<FlasksMainWindow>(out _))
            WindowManager.Hide<FlasksMainWindow>();
    }

    public void ShowNotice(string localizationKey, params object[] parameters) =>
        NoticeController.Show(new TextNoticeModel(new LocalizationText(localizationKey, parameters), Visual.Notice.AssetId));

    public void RefreshWidget() => Dispatcher.Dispatch(new LoadableFlasksEvent(LoadableFlasksEvent.NOTIFIER_REFRESH));

    public bool TryGetReward(ILevelInfo levelInfo, IProgressOperationManager progressManager, int completionsCounter, [NotNullWhen(true)] out Reward? reward)
    {
        reward = null;
        // A player who cannot see the event yet is not paid in its currency: the potions start with the locked widget.
        if (!Produced)
            return false;

        if (levelInfo is not IPictureLevelInfo picture || Config.Balance.GetCurrencyPerLevel(picture.BoardSize) is not (> 0 and var amount))
            return false;

        FlasksTracker.TrackScore(this, amount);
        reward = new Reward([new RewardEntry(new ConsumablePack(CurrencyReference, amount), new RewardView { Special = false })]);
        return true;
    }

    protected override Task<bool> OnInitialize()
    {
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        Manager.Register(this);
        _itemProvider = Instantiator.Instantiate<FlasksItemProvider>(CurrencyReference, Record.ItemProfile);
        ItemManager.Register(_itemProvider);
        CatchUp().Forget();
        return Task.FromResult(true);
    }

    protected override void OnComplete(ContentStatus status)
    {
        base.OnComplete(status);
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, _widget));
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        if (Manager.IsRegistered(this))
            Manager.Unregister(this);
        if (_itemProvider is not null && ItemManager.IsRegistered(CurrencyReference))
            ItemManager.Unregister(_itemProvider);
        _itemProvider = null;
        HideMainWindow();
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, _widget));
    }

    /// <summary>
    /// Holds the campaign open while one of its windows shows; the windows may overlap. A campaign that the server takes
    /// away closes them itself, since its disposal waits for the hold and a player in the introduction can't close them.
    /// </summary>
    private async Task ShowWindow<T>(T windowModel) where T : WindowModel
    {
        if (CancellationToken.IsCancellationRequested)
            return;

        using var hold = HoldUI();
        using var withdraw = CancellationToken.Register(() => WindowManager.HideOrDrop(windowModel));
        await WindowManager.Show(windowModel).HideCompletion;
    }

    private async Task RestartOnce()
    {
        await ShowRestartWindow("restart");
        RefreshSeed();
        Record.CurrentStage = null;
        Record.Started = true;
        Record.Restarted = true;
        Record.Seen = false;
        FlasksTracker.TrackInitiate(this);
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        RefreshWidget();
    }

    /// <summary>
    /// A campaign that loads after a relaunch arrives once the first state has been entered, and takes that change now:
    /// a start or a restart that a kill cut short is offered again at once.
    /// </summary>
    private async Task CatchUp()
    {
        await Initiation;
        if (GameState.CurrState is not null)
            OnGameStateChanged();
    }

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged()
    {
        if (IsCompleted)
            return;

        if (!Restarted && !Started && Unlocked)
            ActionQueue.Enqueue(FlasksActionPriorities.FlasksStart, new FlasksStartQueueAction(this));

        // The gallery's HUD is built anew after every level, so the widget is offered again, locked or not.
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        if (Started && IsLastStageCompleted() && !Restarted && GameState.CurrState?.Name == GalleryState && !_restartQueued)
        {
            _restartQueued = true;
            ActionQueue.Enqueue(FlasksActionPriorities.FlasksStart, new FlasksRestartQueueAction(this));
        }
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(TransactionEvent transactionEvent)
    {
        if (!Started || IsCompleted || !Ready || !transactionEvent.Transaction.Packs.Any(pack => pack.Reference == CurrencyReference))
            return;

        Record.Seen = GetCurrencyAmount() < GetCurrentStage().Goal;
        RefreshWidget();
    }
}
