using Game.EventLocation;
using System.Diagnostics.CodeAnalysis;
using Game.EventEnergy;
using Game.EventLocations;
using Game.Events;
using Game.Meta;
using Game.Quests;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// The life of one dress-up event: it produces or restores the saved state, waits for the start, runs while its timer
/// lasts, wins and wears the item of each won level, picks the level to offer next and fulfils the event at its end.
/// It is the progression that its levels report to, and the event's item in the hub.
/// </summary>
internal sealed partial class DressUpEventController(
    string id, DressUpEventConfig config, DressUpEventRecord record, DressUpEventVisualRecord visualRecord, IDressUpLiveopsParams? parameters)
    : IProgressOperationManager, IPaidEventProgressionManager, IEventHubItem, IEventListener
{
    public const int DISPLAYED_LOCKED_ITEM_LIMIT = 3;

    private const string Tag = "[DressUpEventController]";
    private const double TickInterval = 1;
    private const double LetGoPollSeconds = 0.5;

    private readonly EventRunWatch _run = new();
    private bool _disposed;

    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;
    [Inject] private IEventLocationsManager EventLocationsManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private IProfileManager ProfileManager { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private TriggerManager TriggerManager { get; set; } = null!;
    [Inject] private Container Instantiator { get; set; } = null!;
    [Inject] private RequirementChecker RequirementChecker { get; set; } = null!;
    [Inject] private EventEnergyManager EnergyManager { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private DressUpEventTracker Tracker { get; set; } = null!;
    [Inject] private DressUpEventManager Manager { get; set; } = null!;
    [Inject] private DressUpEventPlayAction PlayAction { get; set; } = null!;

    public string Id => id;

    public DressUpEventConfig Config => config;

    public DressUpEventRecord Record => record;

    public DressUpEventVisualRecord VisualRecord => visualRecord;

    public IDressUpLiveopsParams? Params => parameters;

    public DressUpEventLauncher Launcher { get; private set; } = null!;

    public DressUpEventTimer Timer { get; private set; } = null!;

    public DressUpEventItemProvider? ItemProvider { get; private set; }

    public EventStatus Status => record?.Status ?? EventStatus.Unknown;

    public bool IsFulfill => record.IsFulfill;

    /// <summary>The number of item types, taken as the largest type among the levels.</summary>
    public int ItemTypesCount => config.Levels.Count == 0 ? 0 : config.Levels.Max(level => level.ItemType);

    public bool IsAllItemsAcquired => record.UsedItemIndices.Count == ItemTypesCount;

    public bool ShouldGiveReward => IsAllItemsAcquired && !record.RewardApplied;

    /// <summary>A bought event that still lacks items stays playable past its time; others end with it, once paid out.</summary>
    public bool IsExpired
    {
        get
        {
            if (IsPaid && IsPurchased && !IsAllItemsAcquired)
                return false;
            if (Timer is null || Timer.Countdown == 0)
                return !ShouldGiveReward;
            return false;
        }
    }

    public long Countdown => Timer?.Countdown ?? 0;

    public bool ShowTimer => Countdown > 0;

    public long StartTimestamp => record.StartTimestamp;

    public string? Campaign => parameters?.Campaign;

    public DressUpEventProfile Profile => ProfileManager.Get<DressUpEventProfile>();

    public bool StartPopupShown => record is { StartPopupShown: true };

    public bool IsVisited => record.IsVisited;

    /// <summary>The level that the figure offers next: a level paid with event energy, of a type not yet worn.</summary>
    public DressUpEventLevelRecord? NextLevel => FindNextDisplayedEnergyLevel();

    public bool HasEnergyToPlay => Status == EventStatus.InProgress && NextLevel is { } next && PlayAction.HasEnergyToPlay(this, next.Index);

    public bool IsListenerActive => true;

    /// <summary>Off the bus once its event has gone: a later run of the same event, after a restart or in another
    /// campaign, hears its own purchases alone, and nothing keeps this one.</summary>
    public bool IsListenerKilled => _disposed;

    public void Initialize()
    {
        if (record.Status != EventStatus.Unknown)
            Restore();
        else
            Produce();

        Log.Info("[DressUpEventController] Initialized " + id);
        HandleRememberedPurchases();
        OnInitialize();
        StartObserving();
    }

    public void StartObserving() => _run.Start(Observe);

    public void Dispose()
    {
        _disposed = true;
        _run.Stop();
        UnbindStartPopupTriggers();
        if (ItemProvider is not null)
            ItemManager.Unregister(ItemProvider);
        ItemProvider = null;
        OnDispose();
    }

    public DressUpEventLevelConfig? GetLevelConfig(int levelIndex) => config.Levels.FirstOrDefault(level => level.Index == levelIndex);

    public ILevelInfo? GetProgressionLevel(int levelID) => GetLevelConfig(levelID);

    public IReadOnlyList<DressUpEventLevelConfig> GetLevelConfigs(int itemType) => [.. config.Levels.Where(level => level.ItemType == itemType)];

    public DressUpEventEntryConfig? GetEntryConfig(int itemIndex) => config.Entries.GetEntryConfig(itemIndex);

    public DressUpEventLevelRecord? GetLevelRecord(int levelID) => record.GetLevel(levelID);

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? levelInfo)
    {
        levelInfo = GetLevelConfig(levelID);
        return levelInfo is not null;
    }

    public ILevelRecord? GetLevel(int levelID) => GetLevelRecord(levelID);

    /// <summary>
    /// The campaign has left the live list, or a newer version replaces it, while this event still holds it. The event
    /// lets it go as soon as nothing of it is on screen or in play, so that the list's next refresh brings the runs that
    /// a relaunch would; until then the given hold keeps the campaign whole, whatever else lets go of it meanwhile.
    /// </summary>
    public async Task LetGoOfWithdrawnCampaign(IDisposable hold)
    {
        using (hold)
        {
            if (!_disposed)
                await Wait.UntilPolled(() => _disposed || !IsInUse, LetGoPollSeconds).SuppressCancellation();
            Timer?.Mutex = false;
        }
    }

    /// <summary>
    /// Something of the event is still with the player: one of its windows, a level of it being paid, played or shown
    /// afterwards, a purchase, a farewell or a final reward still due, or a bought event not yet played out.
    /// </summary>
    public bool IsInUse =>
        PlayAction.IsLocked || PlayAction.IsBuying
        || GameStateHolder.CurrState?.Name != nameof(MetaState)
        || Profile.LastOpenedId == id
        || _finishWindowDisplayRequested || IsFarewellDue
        || ShouldGiveReward || (IsPaid && IsPurchased && !record.RewardApplied)
        || HasWindowOnScreen();

    public void LevelWin(ILevelInfo level, int rewardMultiplier) => LevelWin(level.Index, rewardMultiplier);

    public void LevelStart(ILevelInfo level)
    {
        // The play action has already recorded the start.
    }

    public void LevelLose()
    {
        // A lost level changes nothing of the event: it can be replayed for free.
    }

    public void Deferred(int attempt, bool lose)
    {
        // Nothing of a loss waits for the app's return.
    }

    public void ResetStats()
    {
        // The event keeps no statistics of its own.
    }

    /// <summary>On an unbought paid event only the free trial level, or a level already entered.</summary>
    public bool CanPlayLevel(DressUpEventLevelRecord? levelRecord)
    {
        if (!IsPaid || IsPurchased)
            return true;
        if (levelRecord is null)
            return false;

        return !record.FreeLevelCompleted || levelRecord.Status == EventLocationLevelStatus.NotCompleted;
    }

    public void LevelWin(int index, int rewardMultiplier)
    {
        if (GetLevelRecord(index) is { } level)
        {
            level.Status = EventLocationLevelStatus.Completed;
            level.CompletionsCounter++;
        }

        OnLevelCompleted(index);
        Tracker.TrackProgress(this);
        TryComplete();
        Dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, DressUpEvent.LEVEL_COMPLETED_COUNTER, 1));
        Dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, AbstractEventLocationController.LevelCompletedCounter, 1));
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.DRESS_UP_PUBLISH, index, rewardMultiplier));
    }

    /// <summary>Wins the level's item and wears it; also how an item already won is worn again.</summary>
    public void OnLevelCompleted(int index)
    {
        if (GetLevelRecord(index) is not { } level)
        {
            Log.Error($"{Tag} No level record is found: {index}");
            return;
        }

        if (GetLevelConfig(level.Index) is not { } levelConfig)
        {
            Log.Error($"{Tag} No level config is found: {index}");
            return;
        }

        record.Unlock(levelConfig.Index);
        record.Wear(levelConfig.ItemType, levelConfig.Index);
        if (IsPaid && !IsPurchased)
            record.FreeLevelCompleted = true;
    }

    /// <summary>Ends a running event: completed when every item type is worn, else timed out and at once completed.</summary>
    public void Fulfill()
    {
        if (Status != EventStatus.InProgress)
            return;

        _run.Stop();
        UnbindStartPopupTriggers();
        var all = IsAllItemsAcquired;
        Fulfill(all ? EventStatus.Completed : EventStatus.Timeout);
        Profile.CompletedCount++;
        if (!all)
            Finish();
        Tracker.TrackComplete(this);
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.FULFILLED, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, this));
    }

    /// <summary>A timed-out event becomes completed.</summary>
    public void Finish()
    {
        if (Status != EventStatus.Timeout)
            return;

        record.Status = EventStatus.Completed;
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE));
    }

    /// <summary>Gives the final reward once; saved as given before its screen shows.</summary>
    public async Task GiveReward()
    {
        record.RewardApplied = true;
        var payload = PayloadGenerator.Generate();
        var reward = config.Reward;
        var model = new RewardModel(TransactionType.Game, payload, reward, "dress_up_complete");
        Tracker.TrackReward(this, payload);
        var screen = new RewardScreenModel(reward)
        {
            Header = reward.Header ?? RewardScreenModel.DefaultHeader,
            Notice = reward.Notice,
            Footer = reward.Footer ?? RewardScreenModel.DefaultFooter,
        };
        await RewardManager.StoreAndApply(model, screen).HideCompletion.SuppressCancellation();
    }

    public void SyncVisualUsedItem(int itemType, int? itemIndex) => visualRecord.SetUsed(itemType, itemIndex);

    public void SyncVisualUnlockedItem(int itemIndex, bool unlocked) => visualRecord.SetUnlocked(itemIndex, unlocked);

    /// <summary>The next level to offer, by layer and type; at most three locked types are looked at, and a blocking layer stops the search.</summary>
    public DressUpEventLevelRecord? FindNextDisplayedEnergyLevel()
    {
        var entries = config.Entries;
        var counter = 0;
        foreach (var layer in entries.Layers.Values)
        {
            foreach (var itemType in layer.ItemTypes)
            {
                if (!entries.ItemTypes.TryGetValue(itemType, out var typeData) || record.UsedItemIndices.ContainsKey(itemType))
                    continue;
                if (counter >= DISPLAYED_LOCKED_ITEM_LIMIT)
                    break;
                if (HasUnlockedItem(typeData))
                    continue;
                if (typeData.Levels.Count == 0)
                    continue;

                counter++;
                if (FindEnergyLevel(typeData) is { } level)
                    return level;
            }

            if (entries.BlockingLayers.Contains(layer.Layer) && !IsBlockingLayerCompleted(layer))
                return null;
        }

        return null;
    }

    public DressUpEventLevelRecord? FindEnergyLevel(ItemTypeData itemTypeData)
    {
        foreach (var index in itemTypeData.Levels)
        {
            if (GetLevelConfig(index) is not { } level || !level.PlayCost.Any(pack => pack.Reference == EnergyManager.EventEnergy))
                continue;
            if (GetLevelRecord(index) is { Status: not EventLocationLevelStatus.Completed } levelRecord)
                return levelRecord;
        }

        return null;
    }

    public bool IsBlockingLayerCompleted(LayerData layer) => layer.ItemTypes.All(itemType =>
        config.Entries.ItemTypes.TryGetValue(itemType, out var typeData) && HasUnlockedItem(typeData));

    private bool HasUnlockedItem(ItemTypeData typeData) => typeData.Levels.Any(record.IsAcquired);

    private void Produce()
    {
        record.Status = EventStatus.Initial;
        CreateParts();
        record.Levels = [];
        record.UnlockedItemIndices = [];
        record.RewardApplied = false;
        var first = config.Levels.Count == 0 ? 0 : config.Levels.Min(level => level.Index);
        record.Levels =
        [
            .. config.Levels.Select(level => new DressUpEventLevelRecord(
                level.Id, level.Index, level.Index == first ? EventLocationLevelStatus.Initial : EventLocationLevelStatus.Unknown)),
        ];
        visualRecord.Clear();
        Launcher.OnProduce();
        Log.Info("[DressUpEvent] Produce " + id);
        Tracker.TrackActivate(this);
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.PRODUCED, this));
    }

    private void Restore()
    {
        CreateParts();
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.RESTORED, this));
        if (!record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid)
            TryShowStartWindow();
    }

    private void CreateParts()
    {
        Launcher = Instantiator.Instantiate<DressUpEventLauncher>(config, record, Argument.Of(parameters));
        var timerType = config.Timing?.TimerType ?? typeof(DurationTimer);
        Timer = (DressUpEventTimer)Instantiator.Instantiate(timerType, this, config, record, Argument.Of(parameters));
        if (!IsPaid || ItemProvider is not null)
            return;

        ItemProvider = new DressUpEventItemProvider(config, record);
        ItemManager.Register(ItemProvider);
    }

    private async Task Observe(CancellationToken token)
    {
        if (Status == EventStatus.Initial)
        {
            await Launcher.WaitForLaunch(token);
            if (token.IsCancellationRequested)
                return;
            Start();
        }

        if (Status != EventStatus.InProgress)
            return;

        if (!Timer.IsExpired && !await Wait.UntilPolled(() => Timer.IsExpired, TickInterval, token).RanToCompletion())
            return;

        if (token.IsCancellationRequested)
            return;

        Finish();
        Fulfill();
        TryShowFinishWindow(autoOpen: false).Forget();
    }

    private void Start()
    {
        if (Status != EventStatus.Initial)
            return;

        record.Status = EventStatus.InProgress;
        Dispatcher.Dispatch(new DressUpEvent(DressUpEvent.STARTED, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, this));
        if (!record.StartPopupShown && !IsPaid)
            TryShowStartWindow();
    }

    // An event that timed out while its last level was played is completed by that level's win.
    private void TryComplete()
    {
        if (!IsAllItemsAcquired)
            return;

        if (Status == EventStatus.InProgress)
            Fulfill();
        else
            record.Status = EventStatus.Completed;
    }

    private void Fulfill(EventStatus status)
    {
        if (record.IsFulfill)
            return;

        record.Status = status;
        record.FulfillTimestamp = TimeMachine.NowUnixSeconds(true);
        Log.Info("[DressUpEvent] Fulfill Status: " + status);
    }
}
