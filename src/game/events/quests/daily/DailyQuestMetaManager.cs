using Game.Events;
using Game.Gallery;
using Game.Quests;

namespace Game.DailyQuests;

/// <summary>
/// Runs the quest day in the gallery: activates the feature, draws the day's quests from the pools in turn, pays for
/// points and what the day left over, and opens the window once a day by itself.
/// </summary>
internal sealed partial class DailyQuestMetaManager(
    DailyQuestSettings settings,
    RequirementChecker checker,
    IProfileManager profileManager,
    WindowManager windowManager,
    SessionManager sessionManager,
    DailyQuestTaskManager taskManager,
    EventDispatcher dispatcher,
    ItemManager itemManager,
    RewardManager rewardManager,
    IActionQueue actionQueue,
    IRemoteConfigRepository remoteConfig,
    DailyQuestTracker tracker,
    LiveFeatures? liveFeatures = null) : IWidgetProvider, IDisposable
{
    /// <summary>The feature's name among the live side's built-in features.</summary>
    public const string FeatureName = "DailyQuests";

    public const string WidgetID = "DailyQuest";

    private const string Tag = "[DailyQuest]";
    private const string Source = "dailyquest";

    private readonly CancellationTokenSource _cancellation = new();
    private DailyQuestStartQueueAction? _start;
    private bool _initialized;

    public DailyQuestConfig Config => settings.Config;

    public DailyQuestProfile Profile => profileManager.Get<DailyQuestProfile>();

    public CancellationToken CancellationToken { get; private set; }

    public int DayProgressLastValue
    {
        get => Profile.DayProgressLastValue;
        set => Profile.DayProgressLastValue = value;
    }

    /// <summary>The window has not opened by itself today.</summary>
    public bool CanAutoShowMainWindow => (int)(Profile.LastAutoShow / TimeMachine.DAY_IN_S) < GetCurrentDay();

    public static int GetCurrentDay() => GetDay(TimeMachine.NowSeconds());

    public static int GetDay(long timestamp) => (int)Math.Floor(timestamp / (double)TimeMachine.DAY_IN_S);

    /// <summary>Seconds to local midnight.</summary>
    public static long GetResetEstimatedTime() => ((GetCurrentDay() + 1) * TimeMachine.DAY_IN_S) - TimeMachine.NowSeconds();

    public async Task Initialize()
    {
        CancellationToken = _cancellation.Token;
        _initialized = true;
        if (liveFeatures?.IsOffered(FeatureName) == false || !checker.Check(Config.ActivateRequirements))
        {
            Profile.IsActive = false;
            return;
        }

        if (!Profile.IsActive)
        {
            Activate();
            await TryUpdateQuests();
        }

        await taskManager.LoadQuests();

        // The grace period runs from the end of the local day that the quests were drawn for.
        var end = (Profile.CurrentDay + 1L) * TimeMachine.DAY_IN_S;
        if (TimeMachine.NowSeconds() - end < Config.RewardsSaveDuration)
        {
            WaitUpdateQuests().Forget();
            OnRemoteConfigUpdate();
            return;
        }

        ClearTasksAndRewards();
        await TryUpdateQuests();
        OnRemoteConfigUpdate();
    }

    public void Dispose()
    {
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    public void Activate() => (Profile.IsActive, Profile.ActivationDay) = (true, GetCurrentDay());

    public void ForceActivate()
    {
        Activate();
        dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }

    public IUILifecycle ShowWindow(bool isAuto)
    {
        // Brings the play-time quests up to date before they are shown.
        dispatcher.Dispatch(new QuestUpTimeEvent(QuestUpTimeEvent.UPDATE, Profile.StartTasksTimestamp));
        return windowManager.Show(new DailyQuestWindowModel(isAuto));
    }

    public void RegisterAutoShow(bool isAuto)
    {
        if (isAuto || Config.AlwaysResetAutoCooldown)
            Profile.LastAutoShow = TimeMachine.NowSeconds();
    }

    public UIModuleInjection? GetWidget() =>
        Profile.IsActive && Config.Widget is { } widget ? new UIModuleInjection(widget.AssetId, MetaHUD.LeftWidgets, WidgetID, int.MaxValue) : null;

    public int GetDailyPoints() => itemManager.IsRegistered(Config.PointItem) ? itemManager.Get<ConsumablePack>(Config.PointItem).Amount : 0;

    public int GetReward(IQuestModel quest) => Config.GetReward(quest.GetDifficulty());

    public int GetUncollectedQuestsCount() => Profile.Quests.Count(quest => quest is { Complete: true, Collected: false });

    public int GetDailyRewardGrantedIndex() => Profile.DailyRewardGrantedIndex;

    public bool IsThresholdReached(int index) => index < Profile.DailyRewardGrantedIndex;

    [EventHandler(RemoteConfigEvent.UPDATE)]
    public void OnRemoteConfigUpdate()
    {
        if (settings.Alter(remoteConfig.Get<DailyQuestConfig>(settings.Key, null)))
            settings.Apply();
    }

    /// <summary>Draws the day unless it stands, paying first what the old day left over.</summary>
    public async Task TryUpdateQuests()
    {
        if (Profile.CurrentDay >= GetCurrentDay() && Profile.IsQuestGranted)
        {
            WaitUpdateQuests().Forget();
            return;
        }

        if (TryGrantDailyRewards() is { } screen)
            await screen.HideCompletion.WithCancellation(CancellationToken);
        await UpdateQuests();
        WaitUpdateQuests().Forget();
    }

    /// <summary>At the day's change, queues the payout and the new draw.</summary>
    public async Task WaitUpdateQuests()
    {
        if (Profile.CurrentDay >= GetCurrentDay())
            await Wait.UntilPolled(() => Profile.CurrentDay < GetCurrentDay(), 1, CancellationToken);
        CancellationToken.ThrowIfCancellationRequested();
        actionQueue.Enqueue(DailyQuestActionPriorities.DailyQuestReward, new DailyQuestUpdateQueueAction());
    }

    [EventHandler(GameStateEvent.CHANGED, priority: int.MinValue)]
    private void Produce()
    {
        // A start that would end without a window would still use the visit's one unasked showing.
        if (!_initialized || !Profile.IsActive || !Config.AutoShowWindow || !CanAutoShowMainWindow || _start?.Completion.IsCompleted == false)
            return;

        _start = new DailyQuestStartQueueAction();
        actionQueue.Enqueue(DailyQuestActionPriorities.DailyQuestStart, _start);
    }
}
