using System.Diagnostics.CodeAnalysis;
using Game.Energy;
using Game.EventLocation;
using Game.MailBox;
using Game.Players;
using Module.Game.EventsHub;

namespace Game.LavaQuest;

/// <summary>
/// Runs one LavaQuest campaign: a race through the levels of a pack against drawn rivals. Each won level thins the
/// field, a lost one ends the round, and the finishers of a won race share its prize. A pause follows every round,
/// and the next round plays the next pack.
/// </summary>
internal sealed partial class LoadableLavaQuestModel(Campaign campaign, LoadableLavaQuestConfig config, LavaQuestRecord record)
    : LCModel<LoadableLavaQuestConfig, LavaQuestRecord>(campaign, config, record),
        ICheatProvider, IProgressOperationManager, IContentWidgetHandler, INewsMessageHandler
{
    /// <summary>The campaign type of the schedule; the reminders look for it by this name.</summary>
    public const string CampaignType = "LavaQuest";

    public const string RewardSource = "lavaquest";
    public const string PackIndexCounterKey = "LavaQuest.PackIndexCounter";

    private const long ReintroduceSeconds = 1800;
    private const double ObserveSeconds = 1;

    private readonly CancellationTokenSource _cancellation = new();
    private LavaQuestBalanceSegment? _segment;
    private bool _startActionQueued;

    [Inject] private WindowManager WindowManager { get; set; } = null!;
    [Inject] private RewardManager RewardManager { get; set; } = null!;
    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;
    [Inject] private IActionQueue ActionQueue { get; set; } = null!;
    [Inject] private LavaQuestTracker LavaQuestTracker { get; set; } = null!;
    [Inject] private LavaQuestPlayAction PlayAction { get; set; } = null!;
    [Inject] private RequirementChecker Checker { get; set; } = null!;
    [Inject] private IGameStateHolder GameStateHolder { get; set; } = null!;
    [Inject] private IProgressionManager ProgressionManager { get; set; } = null!;
    [Inject] private IProfileManager ProfileManager { get; set; } = null!;
    [Inject] private AvatarConfig AvatarConfig { get; set; } = null!;
    [Inject] private PlayerManager PlayerManager { get; set; } = null!;
    [Inject] private LavaQuestCheatProvider CheatProvider { get; set; } = null!;
    [Inject] private IEnergyRestoreManager EnergyRestoreManager { get; set; } = null!;
    [Inject] private IMailBoxManager MailBoxManager { get; set; } = null!;
    [Inject] private EventsHubManager EventsHubManager { get; set; } = null!;

    /// <summary>The pack of levels that the running round plays.</summary>
    public int PackIndex { get; private set; }

    public bool IsWasNetworkReachable { get; private set; }

    public bool IsWasOnCooldown { get; private set; }

    /// <summary>The row in the events hub, once registered.</summary>
    public LavaQuestWidgetItem? WidgetItem { get; private set; }

    public bool Started => Record.Started;

    public bool Seen => Record.Seen;

    public int Attempt => Record.Attempt;

    public IReadOnlyList<string> BotAvatars => Record.BotAvatars;

    public LavaQuestState CurrentState => Record.CurrentState;

    public LavaQuestState LastViewedState => Record.LastViewedState;

    public int GlobalLevelID
    {
        get => Record.GlobalLevelID;
        set => Record.GlobalLevelID = value;
    }

    public bool IsRequirementsMet => Checker.Check(Config.UnlockRequirement);

    public bool IsOnCooldown => Record.IsOnCooldown(TimeMachine.NowUnixSeconds());

    public bool IsUnlocked => IsRequirementsMet && !IsOnCooldown;

    /// <summary>How many more levels the player must win before the race opens.</summary>
    public int ValueToUnlock => Checker.EvalTarget<int>(Config.UnlockRequirement) - Checker.EvalCurrent<int>(Config.UnlockRequirement);

    public long CountdownCooldown => Math.Max(Record.CooldownEndDate - TimeMachine.NowUnixSeconds(), 0);

    public LavaQuestBalanceSegment Segment => _segment ??= Config.Balance.GetSegment(Record.Segment)!;

    public int MaxLevels => Segment.MaxLevels;

    public int MaxParticipantsAmount => Segment.ParticipantsAmount;

    public Reward TotalReward => Segment.TotalReward;

    public LavaQuestMetaVisual Visual => Config.Visual;

    public int PackIndexCounter
    {
        get => PlayerManager.GetCounter(PackIndexCounterKey);
        set => PlayerManager.SetCounter(PackIndexCounterKey, value);
    }

    internal LavaQuestRecord SavedRecord => Record;

    // Round control

    public void Start(string source, bool showWindow)
    {
        if (!Record.Started)
        {
            Record.Started = true;
            StartNewRound();
        }

        Dispatcher.Dispatch(new LoadableLavaQuestEvent(LoadableLavaQuestEvent.STARTED));
        if (showWindow)
            ShowMainWindow(source).Forget();
        LavaQuestTracker.TrackStart(this);
    }

    /// <summary>Enters a level of the running round, or offers energy when the player cannot pay for it.</summary>
    public async Task EnterLevel(int levelIndex)
    {
        if (PlayAction.HasCostToPlay(this, levelIndex))
        {
            PlayAction.Do(this, levelIndex, isFree: false).Forget();
            return;
        }

        await EnergyRestoreManager.TryRestoreEnergyAsync("lava_quest", "play");
    }

    /// <summary>The level is about to be entered: from here on, leaving it unreported loses the round.</summary>
    public void OnLevelEntered(int levelIndex)
    {
        Record.MatchStarted = true;
        GlobalLevelID = levelIndex;
    }

    public void OnLevelNotEntered() => Record.MatchStarted = false;

    public void IncrementProgress() => IncrementProgress(false);

    /// <summary>Moves what the race screen has shown one step towards the race as it stands.</summary>
    public void IncrementProgress(bool lostLastMatch)
    {
        var limit = Math.Min(CurrentState.PlayerScore + (lostLastMatch ? 1 : 0), MaxLevels);
        LastViewedState.PlayerScore = Math.Min(LastViewedState.PlayerScore + 1, limit);
        LastViewedState.ParticipantsNumber = CurrentState.ParticipantsNumber;
        Record.SetDirty();
    }

    public void OnStartWindowShown()
    {
        Record.Introduced = true;
        Record.LastIntroduceTimestamp = TimeMachine.NowUnixSeconds();
    }

    /// <summary>The level that the next Play enters.</summary>
    public int GetLevelIndex() => LevelIndexOf(CurrentState.PlayerScore, MaxLevels, PackIndex, Config.MinLevelIndex, Config.LevelsCount);

    /// <summary>The level after <paramref name="score"/> wins in a pack, kept within the levels there are.</summary>
    public static int LevelIndexOf(int score, int maxLevels, int packIndex, int minLevelIndex, int levelsCount)
    {
        var position = Math.Min(score + 1, maxLevels);
        var index = maxLevels * packIndex + minLevelIndex - 1 + position;
        return Math.Clamp(index, minLevelIndex, Math.Max(minLevelIndex, levelsCount));
    }

    /// <summary>How many packs the levels make; a part-pack at the end rounds as halves go to the even neighbour.</summary>
    public static int PackCountOf(int levelsCount, int maxLevels) => (int)MathF.Round(levelsCount / (float)maxLevels, MidpointRounding.ToEven);

    /// <summary>One finisher's part of a prize entry: counted items are split and rounded up, anything else is given whole.</summary>
    public static RewardEntry Share(RewardEntry entry, float share) => entry.Pack is ConsumablePack pack
        ? new RewardEntry(new ConsumablePack(pack.Reference, (int)MathF.Ceiling(pack.Amount * share)), entry.View)
        : entry;

    public LavaQuestLevelConfig? GetLevelConfig(int levelIndex) => Config.Balance.Levels.FirstOrDefault(level => level.Index == levelIndex);

    public int GetParticipantAmount(int playerScore) => Segment.GetParticipantsOnStage(playerScore);

    public int GetParticipantAmountWeighted() => Segment.GetParticipantsOnStageWeighted();

    // Results

    /// <summary>Settles a decided round: the pause, the prize, the next pack. True when the race screen has something to show.</summary>
    public bool PrepareLevelResult(LavaQuestMainWindowModel viewModel)
    {
        if (!Record.Started)
            return false;

        if (viewModel.LostLastMatch)
        {
            LavaQuestTracker.TrackStageReset(this);
            LoseRound();
        }
        else
        {
            LavaQuestTracker.TrackStageComplete(this);
            if (!viewModel.TargetReached)
                return LastViewedState.PlayerScore != CurrentState.PlayerScore;

            viewModel.RewardModel = CalculateUnclaimedReward();
            WinRound();
        }

        IncrementPackIndexCounter(1);
        return true;
    }

    public void HandleLevelResult()
    {
        var viewModel = GetMainWindowModel();
        if (PrepareLevelResult(viewModel))
            DisplayProgress(viewModel).Forget();
    }

    /// <summary>The finishers' share of the prize, stored before it is shown; null when no round runs.</summary>
    public RewardModel? CalculateUnclaimedReward()
    {
        if (!Record.Started || !IsUnlocked)
            return null;

        CurrentState.LastParticipantsNumber = CurrentState.ParticipantsNumber;
        var share = 1f / Math.Max(CurrentState.LastParticipantsNumber, 1);
        var reward = new Reward(TotalReward.Entries.Select(entry => Share(entry, share)));
        var payload = PayloadGenerator.Generate();
        LavaQuestTracker.TrackWin(this, payload);

        var rewardModel = new RewardModel(TransactionType.Game, payload, reward, RewardSource)
        {
            Header = Visual.RewardScreenHeader,
            Notice = Visual.RewardScreenDescription,
            Footer = Visual.RewardScreenFooter,
        };

        // The race's own screen pays it; the gallery's restore takes it only if the game stops before that screen.
        RewardManager.Store(rewardModel);
        RewardManager.Reserve(rewardModel);
        Record.SetDirty();
        return rewardModel;
    }

    public void RefreshWidget()
    {
        Dispatcher.Dispatch(new LoadableLavaQuestEvent(LoadableLavaQuestEvent.WIDGET_REFRESH));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
    }

    // The level session's contract

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? levelInfo)
    {
        levelInfo = GetLevelConfig(levelID);
        return levelInfo is not null;
    }

    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        Dispatcher.Dispatch(new ProgressionEvent(ProgressionEvent.PUBLISH, GlobalLevelID, 1, 0, rewardMultiplier));
        if (Record.MatchStarted)
            OnLevelWin();
    }

    public void LevelLose()
    {
        if (!Record.MatchStarted)
            return;

        Dispatcher.Dispatch(new ProgressionEvent(ProgressionEvent.PUBLISH, GlobalLevelID, 0, 1, 1));
        OnLevelLose();
    }

    public void LevelStart(ILevelInfo level) { }

    // A level of the race is never resumed, so a loss has nothing to wait for.
    public void Deferred(int attempt, bool lose) { }

    public void ResetStats() { }

    public ILevelRecord? GetLevel(int levelID) => Record.Levels.FirstOrDefault(level => level.Index == levelID);

    public ILevelInfo? GetProgressionLevel(int levelID) => GetLevelConfig(levelID);

    // The campaign's life

    protected override async Task<bool> OnInitialize()
    {
        if (Config.Balance.Fault is { } fault)
        {
            LogWarning($"{this} - The race can't run: {fault}.");
            return false;
        }

        CheatProvider.Register(this);
        MailBoxManager.Register(this);
        await base.OnInitialize();

        if (IsActivated)
        {
            _segment = Config.Balance.GetSegment(Record.Segment);
            CalculateClampedPackIndexCounter();
        }
        else
        {
            LavaQuestTracker.TrackInitiate(this);
        }

        if (Record.Started && ProgressionManager.DeferredLose)
            OnLevelLose();

        if (WidgetItem is null)
        {
            WidgetItem = new LavaQuestWidgetItem(this);
            EventsHubManager.Register(WidgetItem);
        }

        Observe(_cancellation.Token).Forget();
        CatchUp().Forget();
        return true;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        _segment = null;
        foreach (var segment in Config.Balance.Segments)
        {
            if (Checker.Check(segment.Requirement))
                _segment = segment;
        }

        _segment ??= Config.Balance.Segments[0];
        Record.Segment = _segment.Id;
        Record.Levels.Clear();
        foreach (var level in Config.Balance.Levels)
            Record.Levels.Add(new LavaQuestLevelRecord(level.Id, level.Index));
        Record.SetDirty();
        CalculateClampedPackIndexCounter();
    }

    protected override void OnComplete(ContentStatus status)
    {
        LavaQuestTracker.TrackComplete(this);
        CheatProvider.Unregister(this);
        MailBoxManager.Unregister(this);
        if (Record.TargetReached && CalculateUnclaimedReward() is { } reward)
            ExecuteResult(reward, force: false).Forget();
        IncrementPackIndexCounter(1);
        base.OnComplete(status);
    }

    protected override void OnDispose()
    {
        if (WidgetItem is not null)
            EventsHubManager.Unregister(WidgetItem);
        CheatProvider.Unregister(this);
        MailBoxManager.Unregister(this);
        _cancellation.Cancel();
        _cancellation.Dispose();
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
    }

    // Helpers

    private void StartNewRound()
    {
        CurrentState.PlayerScore = 0;
        LastViewedState.PlayerScore = 0;
        CalculateClampedPackIndexCounter();
        Record.LostLastMatch = false;
        Record.TargetReached = false;
        Record.Seen = false;
        CurrentState.ParticipantsNumber = Segment.ParticipantsAmount;
        LastViewedState.ParticipantsNumber = Segment.ParticipantsAmount;
        DrawAvatars();
        Record.SetDirty();
    }

    // Every avatar is used once before any is used again.
    private void DrawAvatars()
    {
        var avatars = Record.BotAvatars;
        avatars.Clear();
        using (ListScope<ItemReference>.Create(out var pool))
        {
            for (var i = 0; i < Segment.ParticipantsAmount; i++)
            {
                if (pool.Count == 0)
                    pool.AddRange(AvatarConfig.Items);
                if (pool.Count == 0)
                    break;

                var pick = Rng.Range(0, pool.Count);
                avatars.Add(pool[pick].AssetId);
                pool.RemoveAt(pick);
            }
        }

        avatars.Insert(0, PlayerManager.Avatar?.AssetId ?? AvatarConfig.Items.FirstOrDefault()?.AssetId ?? "");
    }

    private void WinRound() => StartCooldown(Config.Balance.WinCooldown);

    private void LoseRound() => StartCooldown(Config.Balance.LoseCooldown);

    private void StartCooldown(long seconds)
    {
        Record.Attempt++;
        Record.Started = false;
        Record.Introduced = false;
        Record.LostLastMatch = false;
        Record.TargetReached = false;
        Record.MatchStarted = false;
        Record.Seen = false;
        Record.CooldownEndDate = TimeMachine.NowUnixSeconds() + seconds;
        RefreshWidget();
    }

    private void CalculateClampedPackIndexCounter()
    {
        if (PackIndexCounter >= PackCountOf(Config.LevelsCount, MaxLevels))
            PackIndexCounter = 0;
        PackIndex = PackIndexCounter;
    }

    private void IncrementPackIndexCounter(int step)
    {
        PackIndexCounter += step;
        PackIndex = PackIndexCounter;
    }

    private void OnLevelWin()
    {
        if (Record.LostLastMatch)
            return;

        Record.MatchStarted = false;
        Record.LostLastMatch = false;
        CurrentState.PlayerScore++;
        if (CurrentState.PlayerScore >= MaxLevels)
        {
            CurrentState.PlayerScore = MaxLevels;
            CurrentState.ParticipantsNumber = GetParticipantAmountWeighted();
            Record.TargetReached = true;
        }
        else
        {
            CurrentState.ParticipantsNumber = GetParticipantAmount(CurrentState.PlayerScore - 1);
        }

        Record.SetDirty();
    }

    private void OnLevelLose()
    {
        if (Record.TargetReached)
            return;

        Record.MatchStarted = false;
        Record.LostLastMatch = true;

        // The field that moves on without the player is drawn from the second stage's range at the earliest.
        CurrentState.ParticipantsNumber = CurrentState.PlayerScore + 1 < MaxLevels
            ? GetParticipantAmount(Math.Clamp(CurrentState.PlayerScore - 1, 1, Segment.ParticipantsAmount))
            : GetParticipantAmountWeighted();
        Record.SetDirty();
    }

    private void TryStartup()
    {
        if (IsCompleted)
            return;

        if (_pendingProgress is { } pending)
        {
            _pendingProgress = null;
            DisplayProgress(pending).Forget();
            return;
        }

        if (!Record.Introduced)
        {
            if (IsUnlocked)
                EnqueueStart();
            return;
        }

        if (Record.Started)
        {
            HandleLevelResult();
            return;
        }

        if (!Record.Seen && TimeMachine.NowUnixSeconds() - Record.LastIntroduceTimestamp > ReintroduceSeconds)
            EnqueueStart();
    }

    private bool IsInResultState => GameStateHolder.CurrState?.Name == Visual.ResultState;

    /// <summary>
    /// A campaign that loads while the player is already in the result state has missed the change into it: after a
    /// launch that state is entered before the campaigns arrive. It takes that change now.
    /// </summary>
    private async Task CatchUp()
    {
        await Initiation;
        if (IsInResultState)
            TryStartup();
    }

    private async Task Observe(CancellationToken token)
    {
        if (!token.IsCancellationRequested && !LookAtTheRun())
            await Wait.UntilPolled(LookAtTheRun, ObserveSeconds, token);
    }

    // Brings the widget up to date with the network and the cooldown, and starts the next round once a cooldown has
    // run out: true once the run is over and there is nothing more to look at.
    private bool LookAtTheRun()
    {
        if (IsCompleted || IsExpired)
            return true;

        if (Device.IsNetworkReachable != IsWasNetworkReachable)
        {
            IsWasNetworkReachable = Device.IsNetworkReachable;
            RefreshWidget();
        }

        if (IsOnCooldown != IsWasOnCooldown)
        {
            IsWasOnCooldown = IsOnCooldown;
            if (!IsWasOnCooldown)
            {
                CurrentState.PlayerScore = 0;
                LastViewedState.PlayerScore = 0;
                Record.SetDirty();
                if (IsInResultState)
                    TryStartup();
            }

            RefreshWidget();
        }

        return false;
    }

    [EventHandler(BoardEvent.BOARD_LEVEL_COMPLETED)]
    private void OnBoardLevelCompleted(BoardEvent happening)
    {
        if (!happening.Success || !Record.Started || !Record.MatchStarted)
            return;
        if (GameStateHolder.Params is not CoreStateParams { GameParams.ProgressionManager: var manager } || !ReferenceEquals(manager, this))
            return;

        OnLevelWin();
        ProfileManager.Save();
    }

    [EventHandler(GameStateEvent.CHANGED, "CurrState")]
    private void OnGameStateChanged(Type? currState)
    {
        if (currState?.Name == Visual.ResultState)
            TryStartup();
    }
}
