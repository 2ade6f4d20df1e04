namespace Game.CoreKernel.Gemlace;

/// <summary>Ends a level: records each outcome, keeps or deletes the saved run, and starts whatever follows.</summary>
internal sealed class WinLoseManager(
    GameplayManager gameplay,
    IGamePlayStopWatch stopWatch,
    IProfileManager profileManager,
    SessionManager sessions,
    GameplayTracker tracker,
    SegmentsTracker segmentsTracker,
    WinRewards rewards,
    WinFlow winFlow,
    ReviveOffer reviveOffer,
    RetryPayment retryPayment,
    LevelDeparture departure,
    Game.Tricks.UnkeptRunTricks unkeptRunTricks) : IGameplayWinLoseManager
{
    public const string SettingsExitSource = "settings_exit";

    private const string BackgroundSource = "application";

    /// <summary>Before the level starts and while it is being left, going to the background means nothing to it.</summary>
    private bool _isBlocked = true;

    private bool _hasMultiplier;
    private bool _winStarted;
    private bool _resolvingLevel;
    private IDeferredAnalyticsEvent? _deferredAnalyticsEvent;

    public bool IsResolvingLevel => _isBlocked || _winStarted || _resolvingLevel;

    /// <summary>The level has been won or lost, or is being left: unlike <see cref="IsResolvingLevel"/>, false before it starts.</summary>
    public bool IsEnding => _winStarted || _resolvingLevel;

    /// <summary>What a win pays, and by how much that can be multiplied.</summary>
    public WinRewards Rewards => rewards;

    /// <summary>A skipped level has filled itself and is paid for, so leaving it must still win it.</summary>
    private bool IsLevelSkipWinPending => gameplay.IsLevelSkipStart && gameplay.BoardController?.WinGamePredicate() == true;

    private IProgressOperationManager ProgressionManager => gameplay.ProgressionManager;

    private float SegmentTime => stopWatch.Elapsed - gameplay.BoardController.Model.SegmentStartTime;

    public void Initialize() => reviveOffer.Initialize();

    public void LevelStart()
    {
        _isBlocked = _winStarted = _resolvingLevel = false;
        stopWatch.Begin(gameplay.BoardController?.Model.RestoredGameplayElapsed ?? 0);

        // Read once: a booster bought during the level does not count for it.
        _hasMultiplier = rewards.OwnsBooster;
    }

    public bool IsPaidSagaLevel() => gameplay.LevelInfo is GalleryLevelConfig { Paid: true };

    public bool IsBonusSagaLevel() => gameplay.LevelInfo is GalleryLevelConfig { Bonus: true };

    public Task Win(string source)
    {
        if (_winStarted)
            return Task.CompletedTask;

        _winStarted = true;
        stopWatch.Crown();
        return OnLevelComplete(LevelStatus.Win, LoseReason.Undefined, source);
    }

    public Task Lose(string source) => Lose(LoseReason.Undefined, source);

    public Task Lose(LoseReason reason, string source) => OnLevelComplete(LevelStatus.Loss, reason, source);

    public async Task Exit(string source)
    {
        if (IsLevelSkipWinPending)
            await WinSkippedLevel(source);
        else if (source != SettingsExitSource || await reviveOffer.ConfirmGivingUpStars())
            await OnLevelComplete(LevelStatus.Exit, LoseReason.Undefined, source);
    }

    /// <summary>The saved run stays until the new attempt is certain, since the player may back out of paying.</summary>
    public async Task Retry(string source)
    {
        if (IsLevelSkipWinPending)
            await WinSkippedLevel(source);
        else if (departure.PrepareLevelFinish() || await retryPayment.Secure())
            await OnLevelComplete(LevelStatus.Retry, LoseReason.Undefined, source);
    }

    public async Task OnLevelComplete(LevelStatus status, LoseReason reason, string source)
    {
        _resolvingLevel = true;
        if (departure.TryReturnToEditor())
        {
            gameplay.StopAutoSave();
            return;
        }

        switch (status)
        {
            case LevelStatus.Win:
                CompleteWin();
                break;
            case LevelStatus.Loss:
                await CompleteLoss(reason, source);
                break;
            case LevelStatus.Exit:
                CompleteExit(source);
                break;
            case LevelStatus.Retry:
                CompleteRetry(source);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(status), status, null);
        }
    }

    public void CheatShowAdStarsLose() => reviveOffer.CheatShowAdStarsLose();

    private async Task WinSkippedLevel(string source)
    {
        await Win(source);
        profileManager.Save();
    }

    private void CompleteWin()
    {
        DiscardRun();
        TrackSegmentWinIfNeeded();
        RecordResult(won: true);
        tracker.Track(GameplayTracker.WinEvent, LevelMetrics.All, timer: stopWatch.Elapsed, stars: winFlow.IncentStars);

        _isBlocked = true;
        winFlow.ResolveWin(_hasMultiplier).Forget();
    }

    private async Task CompleteLoss(LoseReason reason, string source)
    {
        var answer = await reviveOffer.ResolveLose(reason, reviveOffer.TakeFreeRevive());
        if (answer is LoseWindowResult.Revive or LoseWindowResult.ReviveForAd)
        {
            _resolvingLevel = false;
            return;
        }

        // Recorded before the level is left, which takes the game id off later events.
        DiscardRun();
        ProgressionManager.LevelLose();
        RecordResult(won: false);
        tracker.Track(GameplayTracker.LossEvent, LevelMetrics.All, source, stopWatch.Elapsed);
        segmentsTracker.TrackLose(SegmentTime);

        _isBlocked = true;
        if (ReviveOffer.RestartSourceOf(answer) is { } restartSource)
            departure.ResolveRetry(restartSource).Forget();
        else
            departure.ResolveExit(LevelStatus.Loss, source: null).Forget();
    }

    private void CompleteExit(string source)
    {
        gameplay.StopAutoSave();

        // A board left before its first move is kept too: its tile then takes the player back to it, as the settings
        // say, rather than asking for another play's price.
        gameplay.BoardController?.MarkRunStateDirty();
        gameplay.SaveRunState();
        unkeptRunTricks.Settle();
        tracker.Track(GameplayTracker.ExitEvent, LevelMetrics.All, source, stopWatch.Elapsed);
        segmentsTracker.TrackExit(SegmentTime);

        var level = gameplay.LevelInfo;
        Leave(() => departure.ResolveExit(LevelStatus.Exit, source), tellProgression: () =>
        {
            ProgressionManager.LevelLose();
            (ProgressionManager as ILevelExitHandler)?.LevelExit(level);
        });
    }

    private void CompleteRetry(string source)
    {
        DiscardRun();
        tracker.Track(GameplayTracker.ExitEvent, LevelMetrics.All, source, stopWatch.Elapsed);
        Leave(() => departure.ResolveRetry(source), ProgressionManager.LevelLose);
    }

    /// <summary>A progression that finishes the level itself must have heard the result before it is asked to.</summary>
    /// <remarks>The board takes no more taps once it is being left: a move made now would come after the save, and the board may
    /// be torn down under the finger. The lock is never lifted: the board goes with the level.</remarks>
    private void Leave(Func<Task> depart, Action tellProgression)
    {
        _isBlocked = true;
        gameplay.BoardController?.IncreaseInputLock();
        var finishesItself = departure.PrepareLevelFinish();
        if (!finishesItself)
            depart().Forget();

        tellProgression();
        if (finishesItself)
            depart().Forget();
    }

    // What the run spent is spent for good once the level has ended.
    private void DiscardRun()
    {
        gameplay.StopAutoSave();
        gameplay.DeleteRunState();
        unkeptRunTricks.Settle();
    }

    private void RecordResult(bool won)
    {
        if (!gameplay.IsEditor)
            sessions.RecordGameResult(won);
    }

    /// <summary>The board reports only the segments that it moves on from.</summary>
    private void TrackSegmentWinIfNeeded()
    {
        if (gameplay.BoardController?.Model is { ActiveSegment.Count: > 0 } board && board.IsActiveSegmentComplete())
            segmentsTracker.TrackWin(SegmentTime);
    }

    // The app may never come back, so the level is written off now and taken up again if it does.
    [EventHandler(ApplicationEventSignal.UNFOCUS, priority: 100)]
    private void OnUnfocus()
    {
        if (_isBlocked)
            return;

        if (IsLevelSkipWinPending)
        {
            Win(BackgroundSource).Forget();
        }
        else
        {
            gameplay.SaveRunState();
            _deferredAnalyticsEvent =
                tracker.StoreEvent(GameplayTracker.ExitEvent, LevelMetrics.All, BackgroundSource, stopWatch.Elapsed);
            ProgressionManager.Deferred(gameplay.Attempt + 1, lose: true);
        }

        profileManager.Save();
    }

    // Goes by what was stored: the level may have ended while the window was out of focus.
    [EventHandler(ApplicationEventSignal.FOCUS)]
    private void OnFocus()
    {
        if (_isBlocked && _deferredAnalyticsEvent is null)
            return;

        ProgressionManager.Deferred(gameplay.Attempt, lose: false);
        tracker.RemoveEvent(_deferredAnalyticsEvent);
        _deferredAnalyticsEvent = null;
    }
}
