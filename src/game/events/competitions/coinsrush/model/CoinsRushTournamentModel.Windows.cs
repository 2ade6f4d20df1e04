/*
 * Shows the race's windows and ties them to its state. Introduce runs the start window and starts
 * the race after it; OnWidgetClick chooses between that and the main window by status.
 * ShowMainWindow keeps the open window in LeaderboardScreen, while CheckFirstInfoShow and WaitHide
 * follow it unawaited. ExecuteResult gathers the leaders and the player for the result screen and
 * hands the prize to the reward manager.
 */
using Game.Leaderboards;
using Game.Tournaments;

namespace Game.CoinsRush;

internal sealed partial class CoinsRushTournamentModel
{
    public const string RewardSource = "coin_rush";
    public const string RewardHeader = "coinsrush.reward.header";
    public const string RewardFooter = "coinsrush.reward.continue";

    private const int LeaderCount = 3;

    /// <summary>The start window; the race starts when it closes, and a press on its start button opens the race.</summary>
    public async Task Introduce(CancellationToken token)
    {
        // Set before the window is awaited, so CanIntroduce is already false while it is open, and
        // a cancelled wait does not get the introduction queued again.
        CoinsRushRecord.IsIntroduced = true;
        Track("tournament_coins_rush_intro", 0, null, null);
        var start = new CoinsRushStartWindowModel(this, Visual.Start?.AssetId ?? "");
        await WindowManager.Show(start).HideCompletion.WithCancellation(token);

        // Reached only once the window has closed; cancellation throws above and leaves the race
        // unstarted.
        Initiate();
        Activate();
        if (!start.StartClicked)
            return;

        // Activation starts building the board without awaiting it, so the hub has to wait until
        // there is one.
        await Wait.Until(() => Leaderboard is not null, token);
        if (Show() is { } hub)
            await hub.ShowCompletion.WithCancellation(token);
    }

    /// <summary>The events hub, on the race's row.</summary>
    public override IUILifecycle? Show() => EventsHubManager.TryShow(WidgetItem, true);

    public IUILifecycle ShowMainWindow()
    {
        if (!Device.IsNetworkReachable)
            return WindowManager.Show(AlertWindowModel.NoConnection());

        Tracker.TrackDisplay(this);
        // A call while a window is still held returns that window instead of opening a second.
        LeaderboardScreen ??= WindowManager.Show(new CoinsRushMainWindowModel(this, Visual.Main?.AssetId ?? ""));
        var main = LeaderboardScreen;
        CheckFirstInfoShow(main).Forget();
        WaitHide(main).Forget();
        return main;
    }

    public IUILifecycle ShowInfoWindow() => WindowManager.Show(new CoinsRushInfoWindowModel(Visual.Info?.AssetId ?? ""));

    /// <summary>Opens the rules once for a player, over the first main window before the results.</summary>
    public async Task CheckFirstInfoShow(IUILifecycle mainWindow)
    {
        await mainWindow.ShowCompletion;
        var profile = ProfileManager.Get<CoinsRushTournamentProfile>();
        if (!profile.InfoWindowShow && Status <= TournamentStatus.Active)
        {
            // Set before the rules are awaited, so another opening in the meantime does not show
            // them twice.
            profile.InfoWindowShow = true;
            await ShowInfoWindow().HideCompletion;
        }

        Dispatcher.Dispatch(new CoinsRushEvent(CoinsRushEvent.MAIN_SHOW, this));
    }

    /// <summary>While the main window is open the race is not disposed; closing it clears the badge.</summary>
    public async Task WaitHide(IUILifecycle window)
    {
        Mutex = true;
        try
        {
            await window.HideInitiation;
            ClearNotify();
        }
        finally
        {
            if (ReferenceEquals(LeaderboardScreen, window))
                LeaderboardScreen = null;
            // TryComplete holds the same Mutex while it delivers the result, so closing the window
            // must not release it then.
            if (!_waitCompletion)
                Mutex = false;
        }
    }

    public void OnWidgetClick()
    {
        // A race still in Unknown has not been started: if unlocked, the click introduces it
        // directly, without the queue.
        if (Status > TournamentStatus.Unknown)
            ShowMainWindow();
        else if (IsUnlocked)
            Introduce(CancellationToken.None).SuppressCancellation().Forget();
    }

    public async Task ExecuteResult(RewardModel rewardModel, CancellationToken token)
    {
        var leaders = new List<LeaderboardUser>();
        if (Leaderboard?.GetBoard(Board) is { } board)
        {
            // A board with fewer racers than LeaderCount gives a shorter list; index 0 becomes
            // place 1.
            for (var index = 0; index < Math.Min(LeaderCount, board.Count); index++)
            {
                var (id, score) = board.Get(index);
                if (Leaderboard.GetUser(id) is { } user)
                    leaders.Add(new LeaderboardUser(user.Nickname, user.Avatar, user.Frame, index + 1, score) { IsPlayer = id == Leaderboard.Player });
            }
        }

        // Built apart from the leaders, so the screen has the player's place and score even
        // outside the top places.
        var player = new LeaderboardUser(PlayerManager.Nickname, PlayerManager.Avatar?.AssetId, PlayerManager.Frame?.AssetId, PlayerActualPlace, PlayerActualScore)
        {
            IsPlayer = true,
        };
        var screen = new CoinsRushResultScreenModel(player, leaders, rewardModel.Rewards, Visual.ResultScreen?.AssetId ?? "", this);
        await RewardManager.Apply(rewardModel, screen).HideCompletion.WithCancellation(token);
    }
}
