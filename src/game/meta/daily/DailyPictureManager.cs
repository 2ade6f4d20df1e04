/*
 * Keeps the saved profile, the registered weeks and the local calendar in step. Register stores
 * the campaign's settings and calls Initialize, which activates the feature if it may, creates
 * missing records, finds the current week's controller and calls TryUpdateChain. That method moves
 * on to a new week or day and starts WaitUpdateDay, which polls until the day turns and then
 * queues an update action. StopUpdating ends this cycle on restart, on disposal and before each
 * Initialize.
 */
namespace Game.DailyPicture;

/// <summary>Runs the daily picture: activates it, follows the calendar, and changes the week's chain.</summary>
internal sealed partial class DailyPictureManager(
    Container container,
    DailyLevelsRepository repository,
    DailyPictureTracker tracker,
    RequirementChecker checker,
    IProfileManager profileManager,
    IActionQueue actionQueue,
    IGameStateGateway gateway,
    WindowManager windowManager,
    NoticeController noticeController,
    Lazy<IAdvertManager> advertManager,
    Lazy<DailyLevelCashier> cashier) : IDisposable
{
    /// <summary>
    /// Cancels the wait for the next day; each update renews it, so that only one wait goes on at a
    /// time.
    /// </summary>
    private CancellationTokenSource? _updates;

    // A cloud restore replaces the profile, which ends all timed work for the old one.
    private DailyPictureProfile? _initializedProfile;

    public event Action? OnDayChanged;

    /// <summary>The campaign's settings have come, which may be after the gallery is up.</summary>
    public event Action? OnRegistered;

    public DailyPictureConfig? Config { get; private set; }

    public DailyPictureCatalog? Catalog { get; private set; }

    public DailyPictureProgressionManager? ProgressionManager { get; private set; }

    public DailyPictureChainController? CurrentController { get; private set; }

    public DailyPictureProfile Profile => profileManager.Get<DailyPictureProfile>();

    public bool IsLoaded => Config is not null && Catalog is not null;

    public bool IsEnabled => profileManager.IsOrdinaryAudience();

    public bool HasNew => Profile.HasNew;

    /// <summary>
    /// False from the moment the profile is replaced until Initialize has run for the new one.
    /// </summary>
    public bool IsReady => _initializedProfile is { IsActive: true } && _initializedProfile == Profile && CurrentController is not null;

    private int CurrentWeek => Profile.WeekOf(GetCurrentDay());

    /// <summary>
    /// The saved day can be ahead of today if the clock was set back, and that too counts as
    /// waiting.
    /// </summary>
    private bool IsWaitingForNextDay => IsReady && Profile.CurrentDay >= GetCurrentDay();

    private int CurrentPosition => Profile.PositionOf(GetCurrentDay());

    public void Register(DailyPictureConfig config, DailyPictureCatalog catalog)
    {
        if (!IsEnabled)
            return;

        (Config, Catalog) = (config, catalog);
        Initialize().Forget();
        OnRegistered?.Invoke();
    }

    public Task Initialize()
    {
        // The old state goes first, so the feature is not ready if the checks below end the call.
        StopUpdating();
        // The requirements matter only for the first activation; a campaign under way goes on
        // without them.
        if (Config is null || Catalog is null || !(Profile.IsActive || checker.Check(Config.ActivateRequirements)))
            return Task.CompletedTask;

        foreach (var chain in Catalog.DailyPictures.Except(repository.GetChains()).ToList())
            repository.Register(chain);
        ProgressionManager = container.Instantiate<DailyPictureProgressionManager>();
        if (!Profile.IsActive)
            Activate();

        // Every registered week needs a record before a controller is chosen, because PickChain
        // relies on finding one.
        foreach (var chain in repository.GetChains().Where(chain => Profile.GetChainRecord(chain.Reference) is null))
            Profile.Create(chain);
        CreateCurrentController();
        // From here on IsReady can hold, and without it TryUpdateChain would return at once.
        _initializedProfile = Profile;
        TryUpdateChain();
        return Task.CompletedTask;
    }

    public void ForceActivate()
    {
        // Activating first lets Initialize pass without the requirements.
        Activate();
        Initialize().Forget();
    }

    public bool CheckActivation(out int levelsToUnlock)
    {
        levelsToUnlock = Profile.IsActive ? 0 : Config?.LevelsToUnlock ?? 0;
        return Profile.IsActive;
    }

    public int GetCurrentDay() => DailyCalendar.Today;

    public long GetNextDayTimestamp() => DailyCalendar.StartOf(Profile.CurrentDay + 1);

    /// <summary>
    /// Only the first retention period counts, added to the week's finish. The result is 0 without
    /// a config or a period.
    /// </summary>
    public long GetDisappearTimestamp(DailyPictureChainRecord chainRecord) =>
        Config?.Retention.Periods().Select(period => chainRecord.FinishTimestamp + period).FirstOrDefault() ?? 0;

    /// <summary>The past weeks that were won whole. One that has left the catalog is left out.</summary>
    public IEnumerable<DailyPictureChainConfig> GetCompletedChains() =>
        Profile.Chains.Where(chain => chain.IsKept).Select(chain => repository.GetChain(chain.Reference)).OfType<DailyPictureChainConfig>();

    public void TryUpdateChain()
    {
        // The chain must not change under a level that is being paid for or unlocked.
        if (_isInAction || !IsReady)
            return;

        var token = CancellationUtil.CancelAndRenew(ref _updates);
        // The week is compared before the saved day is raised below, as that day is the only sign
        // that a week has passed.
        if (Profile.WeekOf(Profile.CurrentDay) < CurrentWeek)
        {
            ChangeChain();
            Cleanup();
        }

        // Past levels still in their initial state call for an update even when the saved day is
        // already today's.
        if (Profile.CurrentDay < GetCurrentDay() || HasInitialPastLevels())
        {
            // The larger day is kept, so setting the clock back does not take the saved day back.
            Profile.CurrentDay = Math.Max(Profile.CurrentDay, GetCurrentDay());
            UpdateChain();
        }

        WaitUpdateDay(token).Forget();
    }

    public void Dispose() => StopUpdating();

    [EventHandler(ApplicationEventSignal.RESTART, priority: -1000)]
    private void Restart()
    {
        StopUpdating();
        // The copy is needed because Unregister removes from the very list that GetChains returns.
        foreach (var chain in repository.GetChains().ToList())
            repository.Unregister(chain.Reference);
        (Config, Catalog, ProgressionManager, _window, _isInAction) = (null, null, null, null, false);
    }

    [EventHandler(ApplicationEventSignal.STARTED)]
    private void Cleanup() => Profile.Clean(Config?.Retention ?? DailyPictureRetention.KeepD14);

    private void StopUpdating()
    {
        _initializedProfile = null;
        CurrentController = null;
        CancellationUtil.CancelAndDispose(ref _updates);
    }

    private void Activate()
    {
        Profile.IsActive = true;
        Profile.CurrentDay = Profile.ActivationDay = GetCurrentDay();
        Profile.Visual.Create();
        tracker.TrackActivate();
    }

    private void CreateCurrentController()
    {
        if (Profile.ActiveChain is { } active)
        {
            CurrentController = ControllerOf(active);
            if (CurrentController is not null)
                return;

            // The active week is no longer registered, so it has no controller through which
            // ChangeChain could finish it, and it is closed here instead.
            active.Status = DailyChainStatus.Finished;
        }

        // The new chain is this week's, so the update that follows must not change it again.
        Profile.CurrentDay = Math.Max(Profile.CurrentDay, GetCurrentDay());
        ChangeChain();
        UpdateChain();
    }

    private DailyPictureChainController? ControllerOf(DailyPictureChainRecord? record) =>
        record is not null && repository.GetChain(record.Reference) is { } config ? new DailyPictureChainController(config, record, tracker) : null;

    private bool HasInitialPastLevels() =>
        CurrentController?.Record.Levels.Take(CurrentPosition).Any(level => level.Status == DailyLevelStatus.Initial) ?? false;

    private void UpdateChain()
    {
        if (CurrentController is null)
            return;

        CurrentController.UpdateCurrentLevel(CurrentPosition, Profile.Visual);
        // The last day unlocks nothing by itself, as its picture has to be earned, so it is not
        // announced as new.
        if (CurrentPosition != DailyCalendar.LastPosition)
            Profile.HasNew = true;
        OnDayChanged?.Invoke();
        _window?.Refresh();
    }

    private void ChangeChain()
    {
        CurrentController?.Finish();
        CurrentController = ControllerOf(PickChain());
        // Weeks count from the activation day: with activation on day 100 and CurrentWeek at 2,
        // the week starts on day 114, however late the change is made.
        CurrentController?.Initialize(DailyCalendar.StartOf(Profile.ActivationDay + CurrentWeek * DailyCalendar.DaysInChain));
        Profile.Visual.Clean();
    }

    /// <summary>
    /// Weeks that were never used come first, in order of registration. After that the catalog
    /// loops: unfinished records are cleaned, and a waiting week or else the one that finished
    /// earliest is played again.
    /// </summary>
    private DailyPictureChainRecord? PickChain()
    {
        var chains = repository.GetChains().Select(chain => (chain.Week, Record: Profile.GetChainRecord(chain.Reference)!)).ToList();
        if (chains.Count == 0)
            return null;
        // When nothing matches, Find gives a default tuple whose Record is null, and the search
        // goes on below.
        if (chains.Find(chain => chain.Record.Status == DailyChainStatus.Unknown).Record is { } unused)
            return unused;

        Profile.IsLooped = true;
        Profile.Chains.FindAll(chain => !chain.Completed).ForEach(chain => chain.Clean());
        var waiting = chains.FindAll(chain => chain.Record.Status == DailyChainStatus.Initial);
        // With four weeks and CurrentWeek at 9, the remainder is 1, so the first waiting week
        // numbered above 1 is taken. If there is none, the choice falls on the earliest finish.
        var picked = waiting.Find(chain => chain.Week > CurrentWeek % chains.Count).Record
            ?? chains.MinBy(chain => chain.Record.FinishTimestamp).Record;

        // With no week waiting its turn, the oldest gives up its place on show.
        picked.Clean();
        return picked;
    }

    private async Task WaitUpdateDay(CancellationToken token)
    {
        // A cancelled wait queues nothing, because a newer update or a shutdown has taken over.
        if (IsWaitingForNextDay && !await Wait.UntilPolled(() => !IsWaitingForNextDay, 1, token).RanToCompletion())
            return;

        // The wait also ends when the feature stops being ready, so this is checked again before
        // queuing.
        if (IsReady)
            actionQueue.Enqueue(DailyPicturePriorities.DailyPictureUpdate, new DailyPictureUpdateQueueAction(this, token));
    }
}
