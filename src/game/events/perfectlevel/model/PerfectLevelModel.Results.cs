using Game.ExportedContent;
using Game.Leaderboards;
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.GameState;
using Game.PerfectLevel.UI;

namespace Game.PerfectLevel;

/// <summary>Settling the day, paying the place, and opening the trial by itself.</summary>
internal sealed partial class PerfectLevelModel
{
    public const string WinScreenRoot = "winscreen.top";
    public const string RewardHeader = "perfectlvl.reward.header";
    public const string RewardFooter = "perfectlvl.reward.continue";
    public const string PlaceNotice = "perfectlvl.reward.notice";
    public const string FirstPlaceNotice = "perfectlvl.reward.notice.first";

    private const double NetworkRetrySeconds = 5;

    private bool _waitCompletion;
    private bool _progressRunning;
    private IUILifecycle? _mainScreen;
    private PerfectLevelMainWindowModel? _mainModel;

    /// <summary>Settles the day in the display state, stores the place's reward and shows it, or the lose window.</summary>
    public async Task DisplayResult(Type? currState)
    {
        Log.Info($"[PerfectLevel] DisplayResult Started! CurrentState: {currState?.Name}");
        if (!InDisplayState(currState))
        {
            Log.Warning($"[PerfectLevel] DisplayResult halted! DisplayState: {Visual.DisplayState}");
            return;
        }

        if (_waitCompletion)
        {
            Log.Warning($"[PerfectLevel] DisplayResult halted! WaitCompletion: {_waitCompletion}");
            return;
        }

        _waitCompletion = true;
        Mutex |= ContentMutex.Reward;
        try
        {
            while (!Device.IsNetworkReachable)
            {
                Log.Warning($"[PerfectLevel] DisplayResult waiting! Network...");
                await Wait.Seconds(NetworkRetrySeconds, CancellationToken);
            }

            if (LeaderboardModel is { } refreshing)
                await refreshing.Refresh(CancellationToken);

            // Without a board the day cannot be settled now: the pending lock is let go, and the next observation
            // pass or entry into the display state tries again.
            if (LeaderboardModel?.Leaderboard is null)
            {
                Log.Warning($"[PerfectLevel] DisplayResult halted! Leaderboard is null!");
                CompletionSourceUtil.SafeSetResult(ref _resultsCompletion);
                return;
            }

            FlushLeaderboard();
            FlushBoardScore(BOARD, false);
            if (PlayerActualScore == 0)
            {
                Log.Warning($"[PerfectLevel] DisplayResult halted! PlayerActualScore: {PlayerActualScore}");
                Record.ResultsLocked = true;
                CompletionSourceUtil.SafeSetResult(ref _resultsCompletion);
                return;
            }

            var result = CalculateReward(PlayerActualPlace, out var rewardModel);
            if (rewardModel is not null)
            {
                // The result screen pays it; the gallery's restore of left-over rewards takes it only after a stop.
                RewardManager.Store(rewardModel);
                RewardManager.Reserve(rewardModel);
                Tracker.TrackLevelReward(this, result == ResultType.Task2 ? "perfectlevel_top" : "perfectlevel_target");
                Log.Warning($"[PerfectLevel] DisplayResult rewards stored! Result: {result}");
            }

            Record.ResultsLocked = true;
            var action = new PerfectLevelResultAction(this, result) { RewardModel = rewardModel };
            try
            {
                ActionQueue.Execute(PerfectLevelActionPriorities.PerfectLevelResult, action);
                await action.Completion;
                // The window is opened, not waited for: the day may turn while the player looks at it.
                if (!IsExpired)
                    await OpenFromHub(CancellationToken, untilClosed: false);
            }
            catch (OperationCanceledException) when (!action.Started)
            {
                // Refused, as while the gallery is still being entered: nothing was shown, so the day is settled
                // again at the next try rather than moving on without its result.
                Unsettle(rewardModel);
                Log.Warning($"[PerfectLevel] DisplayResult halted! The result was not shown.");
                return;
            }
            catch (OperationCanceledException)
            {
                ReleaseUnshown(rewardModel);
                Log.Warning($"[PerfectLevel] DisplayResult Cancelled!");
            }
            catch (Exception exception)
            {
                ReleaseUnshown(rewardModel);
                var failed = Interlocked.Exchange(ref _resultsCompletion, null);
                failed?.TrySetException(exception);
                Log.Exception(exception);
            }

            CompletionSourceUtil.SafeSetResult(ref _resultsCompletion);
        }
        finally
        {
            _waitCompletion = false;
            Mutex &= ~ContentMutex.Reward;
            HoldPendingResult();
            Log.Info($"[PerfectLevel] DisplayResult Finished!");
        }
    }

    private void Unsettle(RewardModel? rewardModel)
    {
        if (rewardModel is not null)
        {
            RewardManager.Release(rewardModel);
            RewardManager.Remove(rewardModel);
        }

        Record.ResultsLocked = false;
        CompletionSourceUtil.SafeSetResult(ref _resultsCompletion);
    }

    // A result that was not shown leaves its stored reward to the gallery's restore.
    private void ReleaseUnshown(RewardModel? rewardModel)
    {
        if (rewardModel is not null)
            RewardManager.Release(rewardModel);
    }

    /// <summary>The place's reward; place 1 adds the winner's bonus when there is one.</summary>
    public ResultType CalculateReward(int place, out RewardModel? rewardModel)
    {
        rewardModel = null;
        if (GetReward(BOARD, place)?.Reward is not { } tier)
            return ResultType.None;

        var rewards = new List<(string Payload, Reward Reward)> { (PayloadGenerator.Generate(), tier) };
        var source = "perfectlevel_top";
        var result = ResultType.Task2;
        if (place == 1 && PerfectLevelLeaderboardSettings.FirstPlaceBonusReward is { } bonus)
        {
            rewards.Add((PayloadGenerator.Generate(), bonus));
            source = "perfectlevel_target";
            result = ResultType.Task3;
        }

        // The words travel with the stored reward: when it comes back after a stop, on the stock reward screen, they
        // still say which day's place it pays.
        rewardModel = new RewardModel(TransactionType.Game, rewards, source)
        {
            Header = RewardHeader,
            Notice = result == ResultType.Task3 ? FirstPlaceNotice : PlaceNotice,
            Footer = RewardFooter,
        };
        return result;
    }

    /// <summary>Opens the trial after a new best time or after leaving an attempt; one at a time.</summary>
    public async Task DisplayProgress(Type? currState)
    {
        if (_progressRunning)
            return;
        _progressRunning = true;
        Mutex |= ContentMutex.UI;
        try
        {
            if (!InDisplayState(currState))
                return;
            while (!Device.IsNetworkReachable)
                await Wait.Seconds(NetworkRetrySeconds, CancellationToken);

            var action = new PerfectLevelAutoOpenQueueAction(this);
            ActionQueue.Enqueue(PerfectLevelActionPriorities.PerfectLevelResult, action);
            await action.Completion;
        }
        finally
        {
            Mutex &= ~ContentMutex.UI;
            _progressRunning = false;
        }
    }

    /// <summary>Finishing today, then each place band, then the winner's bonus; the places count only once locked.</summary>
    public IEnumerable<(Reward Reward, bool Completed)> GetTasksRewards()
    {
        yield return (Config.GameplayBalance.LevelCompleteInTimeReward.Reward, PlayerActualScore > 0);
        foreach (var reward in GetConfig(BOARD)?.Rewards ?? [])
            yield return (reward.Reward, Record.ResultsLocked && reward.Places.Contains(PlayerActualPlace));
        if (PerfectLevelLeaderboardSettings.FirstPlaceBonusReward is { } bonus)
            yield return (bonus, Record.ResultsLocked && PlayerActualPlace == 1);
    }

    public IUILifecycle ShowMainWindow()
    {
        if (!Device.IsNetworkReachable)
            return ShowNoConnection();
        if (_mainScreen is not null)
            return _mainScreen;

        _mainModel = new PerfectLevelMainWindowModel(this, Visual.Main?.AssetId ?? "");
        var screen = WindowManager.Show(_mainModel);
        WaitHide(screen).SuppressCancellation().Forget();
        return screen;
    }

    public IUILifecycle? ShowEventHub() => EventsHubManager.TryShow(null, autoOpen: true);

    public IUILifecycle? Hide()
    {
        if (_mainScreen is not { } screen)
            return null;
        WindowManager.Hide(_mainModel);
        return screen;
    }

    public async Task WaitHide(IUILifecycle screen)
    {
        _mainScreen = screen;
        try
        {
            await screen.HideInitiation;
        }
        finally
        {
            if (ReferenceEquals(_mainScreen, screen))
                (_mainScreen, _mainModel) = (null, null);
        }
    }

    public void DisplayForMessage()
    {
        if (!IsExpired)
            OpenFromHub(CancellationToken).SuppressCancellation().Forget();
    }

    /// <summary>The events hub, then the trial's window over it; by default until that window has closed.</summary>
    public async Task OpenFromHub(CancellationToken token, bool untilClosed = true)
    {
        // The hub opens on the trial, as a tap on its row does. Opened on its bare list, it let a lesson that waits for
        // the list begin a moment before the trial's window came over it, and light a row over that window.
        if (EventsHubManager.TryShow(WidgetItem, autoOpen: true) is { } hub)
            await hub.ShowCompletion.WithCancellation(token);
        var main = ShowMainWindow();
        if (untilClosed)
            await main.HideCompletion.WithCancellation(token);
    }

    /// <summary>The day's three leaders of the shown board and the player, for the result screen.</summary>
    public (LeaderboardUser Player, List<LeaderboardUser> Leaders) GetStandings()
    {
        var leaders = new List<LeaderboardUser>();
        if (Leaderboard?.GetBoard(BOARD) is { } board)
        {
            for (var index = 0; index < Math.Min(3, board.Count); index++)
            {
                var (id, score) = board.Get(index);
                if (Leaderboard.GetUser(id) is { } user)
                    leaders.Add(new LeaderboardUser(user.Nickname, user.Avatar, user.Frame, index + 1, score) { IsPlayer = id == Leaderboard.Player });
            }
        }

        var player = new LeaderboardUser(PlayerManager.Nickname, PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId, PlayerActualPlace, PlayerActualScore)
        {
            IsPlayer = true,
        };
        return (player, leaders);
    }

    public IUILifecycle ShowResult(ResultType result, RewardModel rewardModel)
    {
        var (player, leaders) = GetStandings();
        var screen = new PerfectLevelResultScreenModel(this, result, player, leaders, rewardModel.Rewards, Visual.ResultScreen?.AssetId ?? "");
        return RewardManager.Apply(rewardModel, screen);
    }

    public IUILifecycle ShowLoseWindow() => WindowManager.Show(new PerfectLevelLoseWindowModel(this, Visual.LoseWindow?.AssetId ?? ""));
}
