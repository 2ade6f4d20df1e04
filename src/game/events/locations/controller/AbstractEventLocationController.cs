using System.Diagnostics.CodeAnalysis;
using Game.EventEnergy;
using Game.EventLocation;
using Game.Events;
using Game.Quests;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Runs one location's whole life: it produces or restores the saved state, waits for the start, watches the timer,
/// ends the location, records won levels and presents the location to the hub. It is also the progression to which
/// the level of a location reports.
/// </summary>
internal abstract partial class AbstractEventLocationController(
    string id, EventLocationConfig config, EventLocationRecord record, EventLocationVisualRecord visualRecord, EventLocationParams parameters)
    : IProgressOperationManager, IPaidEventProgressionManager, IEventHubItem, IEventListener
{
    public const string LevelCompletedCounter = "EventLocation.LevelCompleted";

    private const double StartDelay = 0.5;
    private const double TimerInterval = 1;

    private readonly EventRunWatch _run = new();
    private bool _disposed;

    [Inject] protected EventLocationsManager Manager { get; private set; } = null!;
    [Inject] protected EventDispatcher Dispatcher { get; private set; } = null!;
    [Inject] protected IProfileManager ProfileManager { get; private set; } = null!;
    [Inject] protected EventLocationFactory Factory { get; private set; } = null!;
    [Inject] protected EventLocationsTracker Tracker { get; private set; } = null!;
    [Inject] protected EventEnergyManager EventEnergyManager { get; private set; } = null!;
    [Inject] protected ItemManager ItemManager { get; private set; } = null!;
    [Inject] protected RewardManager RewardManager { get; private set; } = null!;
    [Inject] protected RequirementChecker RequirementChecker { get; private set; } = null!;
    [Inject] protected WindowManager WindowManager { get; private set; } = null!;
    [Inject] protected TriggerManager TriggerManager { get; private set; } = null!;
    [Inject] protected IActionQueue ActionQueue { get; private set; } = null!;
    [Inject] protected EventLocationPlayAction PlayAction { get; private set; } = null!;

    public string Id => id;

    public EventLocationConfig Config => config;

    public EventLocationParams Params => parameters;

    public EventLocationRecord Record => record;

    public EventLocationVisualRecord VisualRecord => visualRecord;

    public EventLocationModel Model { get; private set; } = null!;

    public EventLocationTimer Timer { get; private set; } = null!;

    public EventLocationLauncher Launcher { get; private set; } = null!;

    public EventLocationProfile Profile => ProfileManager.Get<EventLocationProfile>();

    public EventStatus Status => record.Status;

    public bool IsPaid => config.IsPaid;

    /// <summary>Over once the countdown reaches 0, unless the completion reward is still to be paid.</summary>
    public bool IsExpired => (Timer is null || Timer.Countdown == 0) && !ShouldGiveReward;

    public bool ShouldGiveReward => Status == EventStatus.Completed && !record.RewardApplied;

    public bool CanBeListed => (IsPaid ? !IsPurchased && IsOfferActive() : !IsExpired) && RequirementChecker.Check(config.Requirements);

    public long StartTimestamp => record.StartTimestamp;

    public long Countdown => Timer?.Countdown ?? 0;

    public bool ShowTimer => Timer is not null && Timer.Countdown >= 1 && !IsPurchased;

    /// <summary>Whether the location has no end to count down to, as one that extended content brings.</summary>
    public bool IsEndless => Timer is not null && Timer.Countdown < 0;

    public bool IsVisited => record.IsVisited;

    public int Priority => GetPriority();

    public AssetReference ListView => config.ListView!;

    public AssetReference View => config.View!;

    public string? Campaign => (parameters as ILiveopsEventLocationParams)?.Campaign;

    public bool IsBuiltIn => parameters is not ILiveopsEventLocationParams;

    /// <summary>A bought location whose levels were started again after it was completed.</summary>
    public bool ForceInProgress => Status == EventStatus.Completed && IsPurchased && !Model.IsAllLevelsCompleted;

    public virtual bool HasFinishWindow => false;

    public virtual bool CanRunPaidLocationTutorial => true;

    /// <summary>The level that the play button starts; -1 for none.</summary>
    public abstract int NextLevelIndex { get; }

    /// <summary>The source of the location's own reward.</summary>
    public abstract string Source { get; }

    public virtual bool ShowBadge => Profile.EnergyEnded && Status == EventStatus.InProgress && Model.NextLevel is { } next
        && PlayAction.HasEnergyToPlay(this, next.Index);

    /// <summary>The location has ended, and the player has still to close the goodbye that it says on ending.</summary>
    public virtual bool IsGoodbyeOwed => false;

    public bool IsListenerActive => !_disposed;

    public bool IsListenerKilled => _disposed;

    public void Initialize()
    {
        record.IsPersistent = IsBuiltIn;
        if (record.Status == EventStatus.Unknown)
            Produce();
        else
            Restore();

        Log.Info("[EventLocation] Initialized " + id);
        OnInitialize();
        StartObserving();
    }

    public void StartObserving() => _run.Start(Observe);

    public void Dispose()
    {
        _run.Stop();
        UnbindStartPopupTriggers();
        DisposePurchases();
        OnDispose();
        _disposed = true;
    }

    public bool IsValid() => !_disposed && config.IsValid();

    public void MarkVisited() => record.IsVisited = true;

    public virtual void Display()
    {
        // A free location that the player opens before its start popup had its turn needs no announcing any more.
        if (!IsPaid && !record.StartPopupShown)
            MarkStartPopupShown();

        WindowManager.Show(CreateWindowModel());
    }

    public EventLocationLevelRecord? GetLevelRecord(int levelID) => record.GetLevel(levelID);

    public EventLocationLevelConfig? GetLevelConfig(int levelIndex) => config.GetLevel(levelIndex);

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
    {
        level = GetLevelConfig(levelID);
        return level is not null;
    }

    public ILevelRecord? GetLevel(int levelID) => GetLevelRecord(levelID);

    public void LevelStart(ILevelInfo level) => Timer.Mutex = true;

    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        LevelWin(level.Index);
        Dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.EVENT_LOCATION_PUBLISH, level.Index, rewardMultiplier));
    }

    public void LevelLose() => Timer.Mutex = false;

    public void Deferred(int attempt, bool lose)
    {
        // A location level's loss changes nothing that would need to wait for the app's return.
    }

    public void LevelWin(int index)
    {
        if (GetLevelRecord(index) is { } level)
        {
            level.Status = EventLocationLevelStatus.Completed;
            level.CompletionsCounter++;
        }

        Tracker.TrackLocationProgress(this);
        Model.OnLevelCompleted(index);
        OnLevelCompleted(index);
        TryComplete();
        Timer.Mutex = false;
        Dispatcher.Dispatch(new EventCounterEvent(EventCounterEvent.UPDATE, LevelCompletedCounter, 1));
    }

    /// <summary>On a paid location that is not bought, only the trial level and levels already opened by an ad.</summary>
    public virtual bool CanPlayLevel(int index)
    {
        if (!IsPaid || IsPurchased || index == config.TrialLevelIndex || CanPlayForRv)
            return true;

        return GetLevelRecord(index)?.Status is EventLocationLevelStatus.NotCompleted or EventLocationLevelStatus.Completed;
    }

    /// <summary>Opens the levels again, as at the start, without changing the location's status.</summary>
    public virtual void Restart()
    {
        Model.ResetLevels();
        visualRecord.ResetLevels(record);
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.RESTARTED));
    }

    public virtual Task ShowFinishWindowCheat() => Task.CompletedTask;

    public virtual bool CompleteNextLevelCheat()
    {
        if ((Status != EventStatus.InProgress && !ForceInProgress) || Model.NextLevel is not { } next)
            return false;

        LevelWin(next.Index);
        return true;
    }

    /// <summary>Wins every level but the last, which stays open.</summary>
    public virtual bool CompleteToLastCheat()
    {
        if ((Status != EventStatus.InProgress && !ForceInProgress) || Model.NextLevel is null)
            return false;

        var last = record.Levels.Max(level => level.Index);
        while (Model.NextLevel is { } next && next.Index < last)
        {
            LevelWin(next.Index);
            if (ReferenceEquals(Model.NextLevel, next))
                break;
        }

        return true;
    }

    public virtual bool CanResetPreviousInteractionCheat => false;

    public virtual bool ResetPreviousInteractionCheat() => false;

    public virtual EventLocationWindowModel CreateWindowModel() => new(this);

    public virtual void TrackLevelStart(int levelIndex, string levelType, string gameId, string payload)
    {
    }

    protected virtual int GetPriority() => Status switch
    {
        EventStatus.Unknown or EventStatus.Initial => 300,
        EventStatus.InProgress => 301,
        EventStatus.Completed => 302,
        EventStatus.Timeout => 303,
        _ => throw new ArgumentOutOfRangeException(nameof(Status), Status, null),
    };

    /// <summary>
    /// A free location's place in the hub by its status: each kind keeps its own few places after the plain kind's, and
    /// every location that has run out of time goes last.
    /// </summary>
    protected static int FreePriority(EventStatus status, int kindRank) => status switch
    {
        EventStatus.Unknown or EventStatus.Initial => 400 + kindRank,
        EventStatus.InProgress => 500 + kindRank,
        EventStatus.Completed => 600 + kindRank,
        EventStatus.Timeout => 1000,
        _ => throw new ArgumentOutOfRangeException(nameof(status), status, null),
    };

    protected virtual void OnProduced()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFulfill()
    {
    }

    protected virtual void OnDispose()
    {
    }

    protected virtual void OnStartPopupShown()
    {
    }

    protected virtual void OnLevelCompleted(int index)
    {
    }

    private void Produce()
    {
        record.Status = EventStatus.Initial;
        CreateParts();
        Model.InitializeRecords();
        Model.OnProduce();
        Launcher.OnProduce();
        RegisterItemProvider();
        Log.Info("[EventLocation] Produce " + id);
        OnProduced();
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.PRODUCED, this));
    }

    private void Restore()
    {
        CreateParts();
        CloseReopenedFreeRound();
        RegisterItemProvider();
        RestorePurchases();
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.RESTORED, this));
        if (!record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid)
            TryShowStartPopup();
    }

    // Free locations once offered "Play again", which opened every level of a finished location again while it stayed
    // finished: a map with nothing to play under "All done!". Such a save reads as finished again; its chest was paid
    // by the first round, and the record of that payment is left as it is.
    private void CloseReopenedFreeRound()
    {
        if (IsPaid || Status != EventStatus.Completed || Model.IsAllLevelsCompleted || !Model.CloseReopenedRound())
            return;

        visualRecord.ResetLevels(record);
        Log.Info($"[EventLocation] Closed the reopened round of {id}");
    }

    private void CreateParts()
    {
        Model = Factory.CreateModel(this);
        Launcher = Factory.CreateLauncher(this);
        Timer = Factory.CreateTimer(this);
    }

    private async Task Observe(CancellationToken token)
    {
        if (Status == EventStatus.Initial)
        {
            await Launcher.WaitForLaunch(token);
            if (!await Wait.Seconds(StartDelay, token).RanToCompletion())
                return;
            Start();
        }

        if (Status != EventStatus.InProgress)
            return;

        if (!Timer.IsExpired && !await Wait.UntilPolled(() => Timer.IsExpired, TimerInterval, token).RanToCompletion())
            return;

        if (!token.IsCancellationRequested)
            Fulfill();
    }

    private void Start()
    {
        if (Status != EventStatus.Initial)
            return;

        record.Status = EventStatus.InProgress;
        if (!IsPaid)
            EventEnergyManager.ResetEventEnergy();
        Tracker.TrackLocationStart(this);
        Log.Info("[EventLocation] Started " + id);
        OnStart();
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.STARTED, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, this));
        if (!record.StartPopupShown && !IsPaid)
            TryShowStartPopup();
    }

    /// <summary>Ends a running location: completed when every level is won, else timed out.</summary>
    public void Fulfill()
    {
        if (Status != EventStatus.InProgress)
            return;

        _run.Stop();
        UnbindStartPopupTriggers();
        Model.Fulfill(Model.IsAllLevelsCompleted ? EventStatus.Completed : EventStatus.Timeout);
        Profile.CompletedLocations++;
        Tracker.TrackLocationComplete(this);
        Log.Info($"[EventLocation] Fulfill {id} with status {Status}");
        OnFulfill();
        Dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.FULFILLED, this));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, this));
    }

    // A location that timed out while its last level was played is completed by that level's win.
    private void TryComplete()
    {
        if (!Model.IsAllLevelsCompleted)
            return;

        if (Status == EventStatus.InProgress)
            Fulfill();
        else
            record.Status = EventStatus.Completed;
    }
}
