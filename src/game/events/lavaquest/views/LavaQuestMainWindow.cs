using Game.Players;

namespace Game.LavaQuest;

/// <summary>
/// The race screen: the racers on a track of platforms over the lava, how many are still in, the prize they share and
/// the next level's price. Each opening plays the race from what the player saw last to where it stands, one
/// platform at a time, and a won race ends in a finale that pays the prize.
/// </summary>
internal sealed partial class LavaQuestMainWindow : Window<LavaQuestMainWindowModel>
{
    public const string Address = "lavaquest/MainWindow";
    public const string InProgressState = "inProgress";
    public const string CompletedState = "completed";

    private static readonly AnimatorId FinalFXShow = "Show";

    internal LavaQuestTimerView? _timer;
    internal required PackListView _rewards;
    internal required PackListView _costs;
    internal required LocalizationModule _descriptionText;
    internal required LocalizationModule _participantsAmountText;
    internal required LocalizationModule _progressText;
    internal required List<LavaQuestCheckpointView> _checkpoints;
    internal required LavaQuestAvatarGroup _avatarGroup;
    internal StateViewContainer? _stateViewContainer;

    /// <summary>What the finished race says: that it is won and its prize on the way, or that it is over.</summary>
    internal LocalizationModule? _completedText;

    /// <summary>What a won level pays, beside what Play costs.</summary>
    internal LocalizationModule? _levelRewardText;
    /// <summary>Greyed while the racers step, when a tap on it would do nothing.</summary>
    internal KitButton? _play;
    internal required AnimatorWaiter _finalAnimator;
    internal float _finalAnimationDelay = 2.5f;
    internal AudioReference? _finalSound;
    internal AudioReference? _moveSound;
    internal AudioReference? _fallSound;

    private CompletionSource? _completionSource;

    // The pause before the next race, as the finished race's words last gave it.
    // The seconds of pause the words last gave, so that a frame inside the same second writes nothing; -1 until shown.
    private long _shownPause = -1;

    // Set once the opening's catch-up has run, so that the race that waits for it does not read as ready to play.
    private bool _caughtUp;

    [Inject] private PlayerManager PlayerManager { get; set; } = null!;

    public LavaQuestState LastViewedState => Model.EventModel.LastViewedState;

    public LavaQuestState CurrentViewedState => Model.EventModel.CurrentState;

    public bool IsInAnimation => _completionSource is not null;

    /// <summary>
    /// The race still has steps to show: from the window's first frame until the racers have landed, so that Play is
    /// not offered over a track that is about to move.
    /// </summary>
    public bool IsCatchingUp => IsInAnimation || (HasModel && !_caughtUp
        && (Model.LostLastMatch || Model.TargetReached || LastViewedState.PlayerScore < CurrentViewedState.PlayerScore));

    private LoadableLavaQuestModel EventModel => Model.EventModel;

    public void OnPlayClicked()
    {
        if (!IsInAnimation)
            EventModel.EnterLevel(Model.CurrentLevelIndex).Forget();
    }

    public void OnInfoClicked()
    {
        if (!IsInAnimation)
            EventModel.ShowInfoWindow("mainWindow").Forget();
    }

    public LavaQuestCheckpointView GetCheckpointView(int index) => _checkpoints[Math.Clamp(index, 0, _checkpoints.Count - 1)];

    protected override async Task ShowInitiation(CancellationToken token)
    {
        _caughtUp = false;
        await InitializeReward(token);
        await InitializeCost(token);
        InitializeState();
        InitializeTimer();
        SetupPositions();
        SetupText();
        await base.ShowInitiation(token);
    }

    // The race plays once the window is up, outside its opening: the window manager holds all input while a window
    // opens, and the finale waits for the player to collect the prize. Taps on the window wait for each step instead.
    protected override async Task ShowCompletion(CancellationToken token)
    {
        InitializeCheckpoints();
        await base.ShowCompletion(token);
        ShowProgress(token).Forget();
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        Model.EventRecord.Seen = true;
        return base.HideInitiation(token);
    }

    protected override bool IsHeld => IsInAnimation;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdatePause();
        var moving = IsCatchingUp;
        if (_play is null || _play.Interactable != moving)
            return;

        // The racers' jumps take some seconds: the greyed button says what it waits for.
        _play.Interactable = !moving;
        _play.Caption.UpdateKey(moving ? MovingText : PlayText);
    }

    private const string PlayText = "lavaquest.main.play";
    private const string MovingText = "lavaquest.main.moving";

    private Task InitializeReward(CancellationToken token) => _rewards.Show(EventModel.TotalReward, token);

    private Task InitializeCost(CancellationToken token)
    {
        var level = EventModel.GetLevelConfig(Model.CurrentLevelIndex);
        var coins = Coins(level?.Reward?.Entries.Select(entry => entry.Pack));
        var price = Coins(level?.PlayCost);
        _levelRewardText?.Target.Node.SetActive(coins > 0);
        // Coins paid to play come back with a win: the line says so and what is won on top, so that the price beside
        // Play does not read as the same coins going out and in again.
        _levelRewardText?.UpdateKey(price > 0 && coins > price
            ? new LocalizationText(PaysBackText, coins.FormatDigitGrouping(), price.FormatDigitGrouping(), (coins - price).FormatDigitGrouping())
            : new LocalizationText(PaysText, coins.FormatDigitGrouping()));
        return _costs.Spawn([.. level?.PlayCost ?? []], null, token);
    }

    private const string PaysText = "lavaquest.main.pays";
    private const string PaysBackText = "lavaquest.main.pays.back";

    private static int Coins(IEnumerable<IPack?>? packs) =>
        packs?.Sum(pack => pack is ConsumablePack coins && coins.Reference == CommonItems.Coin ? coins.Amount : 0) ?? 0;

    private void InitializeState()
    {
        _stateViewContainer?.State = Model.TargetReached || Model.LostLastMatch ? CompletedState : InProgressState;
        _shownPause = -1;
        _completedText?.UpdateKey(Model.TargetReached ? FinishedText : FallenText);
        UpdatePause();
    }

    private const string FinishedText = "lavaquest.main.finished";
    private const string FallenText = "lavaquest.main.completed";
    private const string NextRaceReadyText = "lavaquest.main.next.ready";

    // A fallen race says when the next one starts, which is the row's clock in the events list; the window's own clock
    // is the event's.
    internal void UpdatePause()
    {
        if (!HasModel || _completedText is null || Model.TargetReached || !Model.LostLastMatch)
            return;

        var left = EventModel.CountdownCooldown;
        if (left == _shownPause)
            return;

        _shownPause = left;
        if (left > 0)
            _completedText.UpdateKey(FallenText, Timer.Short(left));
        else
            _completedText.UpdateKey(NextRaceReadyText);
    }

    private void InitializeTimer() => _timer?.Initialize(EventModel);

    private void SetupPositions()
    {
        var target = GetCheckpointView(LastViewedState.PlayerScore);
        var player = new LavaQuestAvatarGroup.PlayerAvatar(PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId);
        _avatarGroup.InitializeGroup(player, EventModel.BotAvatars, LastViewedState.ParticipantsNumber);
        _avatarGroup.PlaceAtCheckpoint(null, target, LastViewedState.ParticipantsNumber, animate: false, preservePlayer: true, CancellationToken.None).Forget();
        _avatarGroup.OnMoveStarted = () => AudioManager?.PlaySound(_moveSound);
        _avatarGroup.OnMoveEnded = () => AudioManager?.PlaySound(_fallSound);
    }

    private void SetupText()
    {
        // After a loss the viewed score stands one past the levels won, on the level the player fell on: said as such,
        // so that it does not read as a level cleared.
        var fell = Model.LostLastMatch && LastViewedState.PlayerScore > CurrentViewedState.PlayerScore;
        _progressText.UpdateKey(new LocalizationText(fell ? "lavaquest.main.fell" : "lavaquest.main.progress",
            LastViewedState.PlayerScore, EventModel.MaxLevels));
        _participantsAmountText.UpdateParameters(LastViewedState.ParticipantsNumber, EventModel.MaxParticipantsAmount);
        _descriptionText.UpdateParameters(EventModel.MaxLevels);
    }

    // The platforms already left behind have sunk; those past the finish of a shorter race are not there at all.
    private void InitializeCheckpoints()
    {
        for (var i = 0; i < _checkpoints.Count; i++)
        {
            _checkpoints[i].ToggleState(i <= EventModel.MaxLevels);
            if (i < LastViewedState.PlayerScore && i < EventModel.MaxLevels)
                _checkpoints[i].SetHidden();
        }
    }

    private async Task ShowProgress(CancellationToken token)
    {
        try
        {
            await CatchUp(token);
        }
        finally
        {
            _caughtUp = true;
        }
    }

    private async Task CatchUp(CancellationToken token)
    {
        if (Model.LostLastMatch)
        {
            var from = GetCheckpointView(LastViewedState.PlayerScore);
            EventModel.IncrementProgress(true);
            await ShowRegularProgress(from, token);
        }

        while (HasModel && LastViewedState.PlayerScore < CurrentViewedState.PlayerScore && !Model.TargetReached)
        {
            var from = GetCheckpointView(LastViewedState.PlayerScore);
            EventModel.IncrementProgress(false);
            await ShowRegularProgress(from, token);
        }

        // A window that closed under the race has let go of its model: what is left shows the next time it opens.
        if (!HasModel || !Model.TargetReached)
            return;

        // The finale holds taps from its first jump to the reward screen, and lets go of its own hold only.
        var hold = new InputBlock(this);
        try
        {
            // The finale jumps from the last platform seen straight to the flag, wins not yet shown included, and what
            // has been seen is then the whole race.
            var from = GetCheckpointView(LastViewedState.PlayerScore);
            do
                EventModel.IncrementProgress(false);
            while (LastViewedState.PlayerScore < Math.Min(CurrentViewedState.PlayerScore, EventModel.MaxLevels));
            await ShowFinalProgress(from, token);
        }
        finally
        {
            hold.Dispose();
        }

        await EventModel.ExecuteResult(Model.RewardModel, force: true);
        Hide().Forget();
    }

    private Task ShowRegularProgress(LavaQuestCheckpointView from, CancellationToken token) =>
        Step(from, GetCheckpointView(LastViewedState.PlayerScore), preservePlayer: !Model.LostLastMatch, final: false, token);

    private Task ShowFinalProgress(LavaQuestCheckpointView from, CancellationToken token) =>
        Step(from, GetCheckpointView(CurrentViewedState.PlayerScore), preservePlayer: true, final: true, token);

    // A step that is cancelled or fails ends quietly, so that the next one, and the prize, still follow.
    private async Task Step(LavaQuestCheckpointView from, LavaQuestCheckpointView next, bool preservePlayer, bool final, CancellationToken token)
    {
        if (_completionSource is { } running)
            await running.NewWaiter().SuppressCancellation();

        var step = _completionSource = new CompletionSource();
        try
        {
            await _avatarGroup.PlaceAtCheckpoint(from, next, LastViewedState.ParticipantsNumber, animate: true, preservePlayer, token);

            // The counts change as the racers land, so that the field on the platform and the figures under the track
            // never disagree while the platform behind them sinks: at the flag they are the finishers who share the prize.
            if (HasModel)
                SetupText();
            await from.HideAnimation(token);
            if (!HasModel)
            {
                step.TrySetResult();
                return;
            }

            if (final)
            {
                AudioManager?.PlaySound(_finalSound, CancellationToken.None);
                _finalAnimator.SetTrigger(FinalFXShow);
                await Wait.Seconds(_finalAnimationDelay, token);
            }

            step.TrySetResult();
        }
        catch (OperationCanceledException) when (HasModel)
        {
            SetupText();
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            step.TrySetException(exception);
        }
        finally
        {
            if (_completionSource == step)
                _completionSource = null;
        }
    }

    [EventHandler(LoadableLavaQuestEvent.CHEAT_REFRESH)]
    private void OnCheatRefresh()
    {
        InitializeReward(CancellationToken.None).Forget();
        InitializeCost(CancellationToken.None).Forget();
        InitializeState();
        InitializeTimer();
        ShowProgress(CancellationToken.None).Forget();
    }
}
