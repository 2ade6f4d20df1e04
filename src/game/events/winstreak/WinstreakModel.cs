using Game.ExportedContent;

namespace Game.Winstreak;

/// <summary>
/// Runs one win streak campaign: counts the levels the player wins in a row, pays each checkpoint as the ladder reaches
/// it, pays what was reached and not seen when the campaign ends, and introduces itself with a welcome window.
/// </summary>
internal sealed partial class WinstreakModel(Campaign campaign, LoadableWinstreakConfig config, LoadableWinstreakRecord record, IProfileManager profileManager)
    : LCModel<LoadableWinstreakConfig, LoadableWinstreakRecord>(campaign, config, record), IWidgetProvider
{
    public const string MilestoneSource = "winstreak_milestone";

    private WinstreakBalanceSegment? _segment;
    private WinStreakWidgetModel? _widget;

    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private WinstreakManager WinstreakManager { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;
    [Inject] private Telmark Telmark { get; set; } = null!;

    /// <summary>A copy of the configuration's, which the cheats may change for this run.</summary>
    public bool SaveOnCheckpoints { get; set; } = config.Config.SaveOnCheckpoints;

    public new WinstreakConfig Config => base.Config.Config;

    public new WinstreakRecord Record => base.Record.Record;

    public WinstreakProfile Profile =>
        (WinstreakProfile)profileManager.Get<LCProfile>().Fetch(typeof(WinstreakProfile));

    public bool Started => Record.Started;

    public WinstreakBalanceSegment? Segment => _segment;

    public IReadOnlyList<WinstreakBalanceSegment.CheckpointData>? Checkpoints => _segment?.Checkpoints;

    public int CheckpointCount => Checkpoints?.Count ?? 0;

    public bool IsUnlocked => Checker.Check(Config.UnlockRequirement);

    /// <summary>The campaign shows itself, locked or not.</summary>
    public bool IsProduced => Checker.Check(Config.ProduceRequirement);

    /// <summary>Every checkpoint has been shown and paid.</summary>
    public bool IsFinished => Checkpoints is { } checkpoints && Record.LastCheckpoint >= checkpoints.Count;

    public new bool IsCompleted => base.IsCompleted || IsFinished;

    public int BestResult
    {
        get => Record.BestResult;
        set => Record.BestResult = value;
    }

    [Inject]
    private void OnInject() => WinstreakManager.WinstreakModel = this;

    public void CalculateSegment()
    {
        _segment = null;
        foreach (var segment in Config.Segments.Where(segment => Checker.Check(segment.Requirement)))
        {
            Record.Segment = segment.Id;
            _segment = segment;
        }

        if (_segment is null && Config.Segments.Count > 0)
        {
            _segment = Config.Segments[0];
            Record.Segment = _segment.Id;
        }
    }

    /// <summary>The wins that reach the checkpoints below this one.</summary>
    public int CalculateCheckpointPosition(int checkpointIndex) =>
        Checkpoints?.Take(Math.Max(0, checkpointIndex)).Sum(checkpoint => checkpoint.WinCount) ?? 0;

    public int CalculateCurrentPosition() => CalculateCheckpointPosition(Record.CurrentCheckpoint) + Record.CurrentStreak;

    public int CalculateLastPosition() => CalculateCheckpointPosition(Record.LastCheckpoint) + Record.LastStreak;

    public int CalculateMaxPosition() => CalculateCheckpointPosition(Record.MaxCheckpoint) + Record.MaxStreak;

    public int GetUnclaimedRewardCount() => Record.CurrentCheckpoint - Record.LastCheckpoint;

    public int GetUnclaimedRewardCount(int checkpoint) => checkpoint - Record.LastCheckpoint;

    public float GetCurrentCheckpointProgress() =>
        Checkpoints is not { } checkpoints || Record.CurrentCheckpoint >= checkpoints.Count
            ? 1
            : Record.CurrentStreak / (float)checkpoints[Record.CurrentCheckpoint].WinCount;

    public bool IsProgressRaised() => CalculateCurrentPosition() > CalculateLastPosition();

    public bool IsProgressLower() =>
        SaveOnCheckpoints ? CalculateCurrentPosition() < CalculateLastPosition() : CalculateCurrentPosition() < CalculateMaxPosition();

    /// <summary>What the ladder has now shown becomes the last seen, and the top of the run.</summary>
    public void SaveProgress()
    {
        Record.LastStreak = Record.CurrentStreak;
        Record.LastCheckpoint = Record.CurrentCheckpoint;
        Record.MaxCheckpoint = Record.CurrentCheckpoint;
        Record.MaxStreak = Record.CurrentStreak;
    }

    public void UpdateBestResult() => BestResult = Math.Max(BestResult, CalculateCurrentPosition());

    public void OnWin()
    {
        if (Record.CurrentCheckpoint >= CheckpointCount)
            return;

        Record.LostLastMatch = false;
        Record.CurrentStreak++;
        Track("winstreak_milestone_score", 1);
        if (Checkpoints![Record.CurrentCheckpoint].WinCount == Record.CurrentStreak)
        {
            Record.CurrentCheckpoint++;
            Record.CurrentStreak = 0;
            Track("winstreak_milestone_reach", 0);
        }

        var oldMax = Record.MaxCheckpoint;
        Record.MaxCheckpoint = Math.Max(Record.MaxCheckpoint, Record.CurrentCheckpoint);
        Record.MaxStreak = Record.MaxCheckpoint > oldMax ? Record.CurrentStreak : Math.Max(Record.MaxStreak, Record.CurrentStreak);
        UpdateBestResult();
    }

    public void OnLose()
    {
        if (Record.CurrentCheckpoint >= CheckpointCount)
            return;

        var (checkpoint, streak) = (Record.CurrentCheckpoint, Record.CurrentStreak);
        Record.LostLastMatch = true;
        Record.CurrentStreak = 0;
        var lost = streak;
        if (!SaveOnCheckpoints)
        {
            Record.CurrentCheckpoint = 0;
            lost += CalculateCheckpointPosition(checkpoint);
        }

        Track("winstreak_milestone_reset", lost);
    }

    /// <summary>Pays one reached checkpoint through the reward screen; null when it was paid before.</summary>
    public IUILifecycle? ClaimReward(int checkpoint)
    {
        if (checkpoint < Record.CollectedCheckpoints || Checkpoints is not { } checkpoints || checkpoint >= checkpoints.Count)
            return null;

        Record.LastCheckpoint = checkpoint + 1;
        Record.CollectedCheckpoints = checkpoint + 1;
        var payload = PayloadGenerator.Generate();
        var rewards = checkpoints[checkpoint].Rewards;
        var rewardModel = new RewardModel(TransactionType.Game, payload, rewards, MilestoneSource, new TransactionContext());
        var screen = new RewardScreenModel(rewards) { Header = RewardScreenModel.DefaultHeader, Footer = RewardScreenModel.DefaultFooter };
        var lifecycle = RewardManager.StoreAndApply(rewardModel, screen);
        Track("winstreak_milestone_reward", 0, payload);
        Dispatcher.Dispatch(new WinstreakEvent(WinstreakEvent.REWARD_CLAIMED));
        if (Record.LastCheckpoint >= checkpoints.Count)
            CompleteInternal();
        return lifecycle;
    }

    /// <summary>The widget's request, once; none once the campaign is over.</summary>
    public UIModuleInjection? GetWidget() =>
        IsCompleted || IsExpired || !IsProduced ? null : _widget ??= new WinStreakWidgetModel(this, int.MaxValue);

    public override IEnumerable<IUIModuleInjection> GetInjections(string context)
    {
        if (IsDispose || base.Config.Config is null || !IsUnlocked || !IsActivated || !Started
            || Config.Injections is not { } injections || !injections.TryGet(context, out var entry))
            yield break;

        yield return new UIModuleInjection(entry.View!.AssetId, context, ID, entry.Priority);
    }

    /// <summary>One analytics event, with the state after the change that caused it.</summary>
    public void Track(string eventName, int score, string? payload = null, string? source = null)
    {
        var properties = new Properties
        {
            ["campaign"] = ID,
            ["milestone"] = $"{Record.CurrentCheckpoint}",
            ["score"] = $"{Record.CurrentStreak}",
            ["score_total"] = $"{CalculateCurrentPosition()}",
            ["score_delta"] = $"{score}",
            ["unclaimed"] = $"{GetUnclaimedRewardCount()}",
            ["countdown"] = $"{Countdown}",
        };
        // An event without a payload or a source leaves the entry out rather than sending it empty.
        properties.Merge("payload", payload).Merge("source", source);
        Telmark.LogEvent(eventName, properties);
    }

    protected override async Task<bool> OnInitialize()
    {
        var success = await base.OnInitialize();
        if (IsActivated)
            _segment = Config.GetSegment(Record.Segment);
        if (Started && ProgressionManager.DeferredLose)
            OnLose();

        // A run restored after the gallery has opened, as a slow start or a newer version of the campaign brings it,
        // would otherwise be missing from the gallery's shelf until the player next came back to it.
        if (success && IsActivated && !IsCompleted)
            Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        return success;
    }

    protected override void OnActivate()
    {
        CalculateSegment();
        BestResult = Profile.BestResult;
        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
    }

    protected override void OnComplete(ContentStatus status)
    {
        Profile.BestResult = Math.Max(Profile.BestResult, Record.BestResult);
        CompleteInternal();
        ExecuteResult().Forget();
    }

    protected override void OnDispose()
    {
        // Only a campaign that is over forgets its progress: a newer version of a running one reads the same record.
        if (base.IsCompleted)
            base.Record.Clear();
        if (WinstreakManager.WinstreakModel == this)
            WinstreakManager.WinstreakModel = null;
    }

    [EventHandler(ProgressionEvent.PUBLISH)]
    private void OnResultSent(ProgressionEvent progressionEvent)
    {
        if (!Record.Started)
            return;

        if (progressionEvent.WinStreak < 1)
            OnLose();
        else
            OnWin();
    }

    [EventHandler(GameStateEvent.CHANGED, "CurrState")]
    private void OnGameStateChanged(Type? state)
    {
        if (state?.Name != Config.ResultState || IsCompleted)
            return;

        Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.REGISTERED, this));
        TryIntroduce();
    }

    private void CompleteInternal() => Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, _widget));
}
