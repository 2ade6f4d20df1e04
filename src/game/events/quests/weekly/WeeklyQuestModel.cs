/*
 * Drives a board from the flags and day numbers in its record. Initialize registers the point
 * items, then either binds the activation triggers or resumes a running board. A trigger leads
 * through TryActivate to a queued start action, which calls Activate and opens the window. From
 * then on Observe checks about once a second whether a rollover is due and queues TryUpdateQuests,
 * while game state changes queue the window's display. The queued flags hold back a second start
 * or display action while one is pending, and Dispose cancels the token that ends Observe.
 */
using Core.Fly;
using Game.Bank;
using Game.ExportedContent;
using Game.Quests;

namespace Game.WeeklyQuests;

/// <summary>
/// One campaign's weekly quest board. It waits for its trigger, then draws a board each local day and rolls its two
/// ladders over by day and by week, shows itself once a day or while a finished quest waits, and goes with its campaign.
/// </summary>
internal sealed partial class WeeklyQuestModel(WeeklyQuestConfig config, WeeklyQuestRecord record, WeeklyQuestParams @params)
    : ICheatProvider, IWidgetProvider, IQuestRewardProvider, IEventListener
{
    private const string Tag = "[WeeklyQuest]";

    private readonly List<IQuestModel> _quests = [];
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    /// <summary>
    /// Set by WaitHide from the moment the window is shown until it starts to hide, so that
    /// ShowWindow can return the open one instead of stacking a second.
    /// </summary>
    private IUILifecycle? _mainScreen;
    private WeeklyQuestWidgetModel? _widget;
    /// <summary>
    /// A trigger has fired and the requirements passed, but Activate has not run yet.
    /// </summary>
    private bool _activationRequested;
    /// <summary>
    /// True from queuing until the action reports back; left set, it would block every later start.
    /// </summary>
    private bool _startActionQueued;
    private bool _displayActionQueued;

    [Inject] private Container Instantiator { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private TriggerManager TriggerManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;
    [Inject] private ItemManager ItemManager { get; set; } = null!;
    [Inject] private ProjectileRepository ProjectileRepository { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private SessionManager SessionManager { get; set; } = null!;
    [Inject] private IBankManager BankManager { get; set; } = null!;
    [Inject] private WeeklyQuestTracker Tracker { get; set; } = null!;

    public WeeklyQuestConfig Config => config;

    public WeeklyQuestRecord Record => record;

    public WeeklyQuestParams Params => @params;

    public IReadOnlyList<IQuestModel> Quests => _quests;

    public WeeklyQuestPointProvider? ItemProvider { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The window was last opened by itself; collections and refreshes say so.</summary>
    public bool IsAutoOpen { get; private set; }

    /// <summary>
    /// Kept apart from the source because reading Token on a disposed source throws, while this
    /// copy stays readable after Dispose.
    /// </summary>
    public CancellationToken CancellationToken { get; private set; }

    public WeeklyQuestProgressModel DailyProgressModel { get; private set; } = null!;

    public WeeklyQuestProgressModel WeeklyProgressModel { get; private set; } = null!;

    public bool IsActive => Record.IsActive;

    public WeeklyQuestVisual Visual => Config.Visual;

    public string Campaign => Params.Campaign;

    /// <summary>
    /// Held in the campaign's parameters; Dispose waits until it is None.
    /// </summary>
    public ContentMutex Mutex
    {
        get => Params.Mutex;
        set => Params.Mutex = value;
    }

    /// <summary>
    /// Compares whole days, so a show at 23:59 allows the next one at 00:00. A record that was
    /// never shown holds 0, which falls on day 0 and so allows a show.
    /// </summary>
    public bool CanAutoShowMainWindow => GetDay(Record.LastAutoShow) < GetCurrentDay();

    public int Priority => 100;

    // A disposed board hears nothing more, not even a restart that its campaign's end has outrun.
    bool IEventListener.IsListenerActive => !IsDisposed;

    bool IEventListener.IsListenerKilled => IsDisposed;

    /// <summary>
    /// Flooring the real quotient rounds negative timestamps down as well, so -1 gives day -1 and
    /// not 0.
    /// </summary>
    public static int GetDay(long timestamp) => (int)Math.Floor(timestamp / (double)TimeMachine.DAY_IN_S);

    public static int GetCurrentDay() => GetDay(TimeMachine.NowSeconds());

    /// <summary>1 for Monday through 7 for Sunday.</summary>
    public static int GetDayOfWeek(int dayIndex) => TimeMachine.UNIX_EPOCH.AddDays(dayIndex).DayOfWeek switch
    {
        DayOfWeek.Sunday => 7,
        var day => (int)day,
    };

    public int GetDayOfWeek() => GetDayOfWeek(Record.CurrentDay);

    /// <summary>Week 1 runs from the activation day to the day before the first reset weekday after it.</summary>
    public int GetWeekNumber(int dayIndex)
    {
        // Days since the latest reset weekday, 0 to 6. With a Monday reset, Wednesday gives (3 - 1
        // + 7) % 7 = 2.
        var sinceReset = (GetDayOfWeek(dayIndex) - Config.Settings.QuestResetDayOfWeek + 7) % 7;
        // Subtracting sinceReset moves dayIndex back to the latest reset day, and adding 6 rounds
        // the week count up. After a Wednesday activation with a Monday reset, the first Sunday
        // gives (4 - 6 + 6) / 7 + 1 = 1 and the next Monday (5 - 0 + 6) / 7 + 1 = 2.
        return ((dayIndex - Record.ActivationDay - sinceReset + 6) / 7) + 1;
    }

    public static long GetResetEstimatedTime() => ((GetCurrentDay() + 1L) * TimeMachine.DAY_IN_S) - TimeMachine.NowSeconds();

    public long GetWeekResetEstimatedTime()
    {
        var days = Config.Settings.QuestResetDayOfWeek - GetDayOfWeek();
        // On the reset weekday itself the difference is 0, which has to mean a full week ahead.
        // With a Monday reset, Wednesday gives 1 - 3 + 7 = 5 days.
        if (days <= 0)
            days += 7;
        return ((GetCurrentDay() + (long)days) * TimeMachine.DAY_IN_S) - TimeMachine.NowSeconds();
    }

    /// <summary>
    /// The progress models and the token are set here, so this has to come before activation or a
    /// rollover. An inactive board stops after binding its triggers, and Activate later registers
    /// the widget and starts Observe itself.
    /// </summary>
    public void Initialize()
    {
        CancellationToken = _cancellationTokenSource.Token;
        ItemProvider = Instantiator.Instantiate<WeeklyQuestPointProvider>(Config, Record);
        ItemManager.Register(ItemProvider);
        DailyProgressModel = CreateProgressModel(Config.DailyProgressSettings, Record.DailyProgressRecord);
        WeeklyProgressModel = CreateProgressModel(Config.WeeklyProgressSettings, Record.WeeklyProgressRecord);
        ProjectileRepository.Register(Visual.ProjectileConfig);
        if (!Record.IsActive)
        {
            foreach (var trigger in Config.ActivateTriggers)
                TriggerManager.Bind(trigger.Trigger, Config, TryActivate);
            return;
        }

        // Measured from the end of the local day that the quests were drawn for.
        var end = (Record.CurrentDay + 1L) * TimeMachine.DAY_IN_S;
        // A board drawn for day 100 is measured from the start of day 101, so a duration of 0
        // clears it as soon as that day begins.
        if (TimeMachine.NowSeconds() - end >= Config.Settings.RewardsSaveDuration)
            ClearTasksAndRewards();
        InitializeWidget();
        InitializeQuests();
        Observe().Forget();
    }

    /// <summary>
    /// Trigger callback. It only notes the request and queues an action; the record changes when
    /// the queue runs Activate.
    /// </summary>
    public void TryActivate()
    {
        if (Record.IsActive || IsDisposed || !Checker.Check(Config.ActivateRequirements))
            return;

        _activationRequested = true;
        StartActivation();
    }

    public void Activate()
    {
        _activationRequested = false;
        Record.IsActive = true;
        Record.CurrentDay = GetCurrentDay();
        // Has to be set before GetWeekNumber, which measures from it; the first week therefore
        // comes out as 1.
        Record.ActivationDay = Record.CurrentDay;
        Record.CurrentWeek = GetWeekNumber(Record.CurrentDay);
        UpdateQuests();
        Log.Info($"{Tag} {Campaign} - Activate");
        UnbindTriggers();
        InitializeWidget();
        Tracker.Track("weekly_quest_initiate", null, null);
        Observe().Forget();
    }

    public IUILifecycle ShowWindow(bool isAuto)
    {
        // Updated even when the window is already open, so the latest request decides.
        IsAutoOpen = isAuto;
        if (_mainScreen is { } shown)
            return shown;

        // Carries the board's own baseline, the same timestamp that HandleResult demands of a
        // play-time result.
        Dispatcher.Dispatch(new QuestUpTimeEvent(QuestUpTimeEvent.UPDATE, Record.StartTasksTimestamp));
        RefreshUnavailableQuests();
        var window = WindowManager.Show(new WeeklyQuestWindowModel(this, isAuto));
        // WaitHide stores the window before its first await, so a second call to ShowWindow finds
        // it at once.
        WaitHide(window).Forget();
        return window;
    }

    /// <summary>
    /// Null when no window is open or the open one is not a WeeklyQuestWindowModel; otherwise the
    /// window that was told to hide.
    /// </summary>
    public IUILifecycle? Hide()
    {
        if (_mainScreen is not { } shown || shown is not WeeklyQuestWindowModel model)
            return null;

        WindowManager.Hide(model);
        return shown;
    }

    /// <summary>
    /// An opening by the player uses up the day's automatic show only when AlwaysResetAutoCooldown
    /// is set.
    /// </summary>
    public void RegisterAutoShow(bool isAuto)
    {
        if (isAuto || Config.Settings.AlwaysResetAutoCooldown)
            Record.LastAutoShow = TimeMachine.NowSeconds();
    }

    /// <summary>
    /// Built on the first request and then reused; ReleaseWidget unregisters this same instance.
    /// </summary>
    public UIModuleInjection? GetWidget() => IsDisposed ? null : _widget ??= new WeeklyQuestWidgetModel(this, 900);

    /// <summary>The day's rollover, with the week's when a new board week begins.</summary>
    public async Task TryUpdateQuests()
    {
        var day = GetCurrentDay();
        // Goes on within the same day too, as long as the board has not been granted.
        if (Record.CurrentDay >= day && Record.IsQuestGranted)
            return;

        if (TryGrantDailyRewards() is { } daily)
            await daily.HideCompletion.WithCancellation(CancellationToken);
        var week = GetWeekNumber(day);
        var weekChanged = Record.CurrentWeek < week;
        if (weekChanged)
        {
            // Paid before ClearProgress, which wipes the points and the ladder position that the
            // payment depends on.
            if (WeeklyProgressModel.TryGrantRewards() is { } weekly)
                await weekly.HideCompletion.WithCancellation(CancellationToken);
            // Sent while the record still holds the finished week and its points, because the
            // tracker reads both at the time of the call.
            Tracker.Track("weekly_quest_complete", null, null);
            WeeklyProgressModel.ClearProgress();
            Record.CurrentWeek = week;
            Record.RefreshCount = 0;
        }

        UpdateQuests();
        if (weekChanged)
            Tracker.Track("weekly_quest_initiate", null, null);
    }

    public void HandleResult(IDailyQuestResult result)
    {
        // Play time counts for this board only when it was measured from the board's own baseline.
        if (!Record.IsActive || result is DailyQuestGameUptimeTaskResult upTime && upTime.StartTimestamp != Record.StartTasksTimestamp)
            return;

        foreach (var quest in _quests)
            quest.TryApply(result);
    }

    public void TrackComplete() => Tracker.Track("weekly_quest_complete", null, null);

    /// <summary>
    /// Waits frame by frame until the mutex is free, leaving the board in working order for its
    /// holder. IsDisposed is set before the triggers are unbound, and from then on TryActivate and
    /// GetWidget refuse.
    /// </summary>
    public async Task Dispose()
    {
        while (Mutex != ContentMutex.None)
            await Wait.NextFrame();
        Log.Info($"{Tag} {Campaign} - Dispose!");
        ItemManager.Unregister(ItemProvider);
        ItemProvider = null;
        IsDisposed = true;
        UnbindTriggers();
        ReleaseWidget();
        ProjectileRepository.Unregister(Visual.ProjectileConfig);
        // Ends Observe, and a rollover that is waiting for a reward screen to close.
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    public void CompleteStartQueueAction() => _startActionQueued = false;

    public void CompleteDisplayQueueAction() => _displayActionQueued = false;

    [EventHandler(ApplicationEventSignal.STARTED)]
    [EventHandler(ApplicationEventSignal.RESTART)]
    private void Restart() => InitializeQuests();

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnGameStateChanged()
    {
        if (!IsDisplayState())
            return;

        if (Record.IsActive)
        {
            if (GetUncollectedQuestsCount() > 0 || CanAutoShowMainWindow)
                EnqueueDisplay();
        }
        else if (_activationRequested)
        {
            // Repeats a request whose earlier action ended without activating; StartActivation
            // ignores it while one is still queued.
            StartActivation();
        }
    }

    private bool IsDisplayState() => string.Equals(GameStateHolder.CurrState?.Name, Visual.DisplayState, StringComparison.Ordinal);

    private void StartActivation()
    {
        if (_startActionQueued)
            return;

        _startActionQueued = true;
        ActionQueue.Enqueue(WeeklyQuestActionPriorities.WeeklyQuestStart, new WeeklyQuestStartQueueAction(this));
    }

    private void EnqueueDisplay()
    {
        if (_displayActionQueued)
            return;

        _displayActionQueued = true;
        ActionQueue.Enqueue(WeeklyQuestActionPriorities.WeeklyQuestStart, new WeeklyQuestDisplayQueueAction(this));
    }

    private WeeklyQuestProgressModel CreateProgressModel(WeeklyQuestProgressSettings settings, WeeklyQuestProgressRecord progress) =>
        Instantiator.Instantiate<WeeklyQuestProgressModel>(settings, progress);

    /// <summary>
    /// A pass queues at most one rollover and waits for it, so updates do not pile up. Outside the
    /// display state a due rollover is left for a later pass.
    /// </summary>
    private async Task Observe()
    {
        var token = CancellationToken;
        while (!token.IsCancellationRequested)
        {
            if ((Record.CurrentDay < GetCurrentDay() || !Record.IsQuestGranted) && IsDisplayState())
            {
                var update = new WeeklyQuestUpdateQueueAction(this);
                ActionQueue.Enqueue(WeeklyQuestActionPriorities.WeeklyQuestReward, update);
                // A cancelled update does not end the loop; if it is still due, a later pass
                // queues it again.
                await update.Completion.SuppressCancellation();
            }

            // False when the token is cancelled during the wait, which ends the loop.
            if (!await Wait.Seconds(1, token).RanToCompletion())
                return;
        }
    }

    private async Task WaitHide(IUILifecycle window)
    {
        _mainScreen = window;
        try
        {
            // Waits for the start of hiding, not its end, so a new window can be shown while the
            // old one closes.
            await window.HideInitiation.SuppressCancellation();
        }
        finally
        {
            _mainScreen = null;
        }
    }

    private void InitializeWidget() => Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));

    private void ReleaseWidget()
    {
        // Without an earlier call to GetWidget there is no widget to unregister.
        if (_widget is { } widget)
            Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, widget));
    }

    private void UnbindTriggers()
    {
        // Runs on activation and again on disposal, so it can meet triggers that are no longer
        // bound.
        foreach (var trigger in Config.ActivateTriggers)
            TriggerManager.Unbind(trigger.Trigger, Config);
    }
}
