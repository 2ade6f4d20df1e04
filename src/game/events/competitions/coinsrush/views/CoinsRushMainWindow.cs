using Game.Leaderboards;
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.CoinsRush;

/// <summary>The race: the prize pool, how far all racers have come together, the place prizes and the board.</summary>
internal sealed partial class CoinsRushMainWindow : EventsHubBoundWindow<CoinsRushMainWindowModel>
{
    public const string Address = "coinsrush/CoinsRushMainWindow";

    internal required LeaderboardView _leaderboard;
    internal required CoinsRushProgressBarView _progressBar;
    internal required CoinsRushProgressView _progressView;
    internal required CoinsRushTasksView _tasksView;
    internal required CoinsRushRewardView _rewardView;
    internal required Timer _timer;

    private CoinsRushTournamentModel Race => Model.EventModel;

    public void OnInfoClick() => Race.ShowInfoWindow();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var race = Race;
        InitializeTasks();
        InitializeReward();
        UpdateTimer();
        await _progressView.Initialize(race);
        await _progressBar.Initialize(race, token);
        await _leaderboard.Initialize(race, race.Board, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        Animate(token).SuppressCancellation().Forget();
    }

    /// <summary>The board moves to where everyone stands now, and that becomes what the player has seen.</summary>
    public async Task Animate(CancellationToken token)
    {
        var race = Race;
        await _leaderboard.Animate(token);
        race.FlushBoardScore(race.Board);
    }

    /// <summary>The board built again from the race as it is now, scrolled to the player without the opening animation.</summary>
    public async Task RefreshLeaderboard()
    {
        var race = Race;
        var token = Model.CancellationToken;
        await _leaderboard.Initialize(race, race.Board, token);
        await _leaderboard.AnimateScrollPosition(token);
    }

    [EventHandler(CoinsRushEvent.CHANGED)]
    private void OnChanged()
    {
        if (!HasModel)
            return;
        UpdateTimer();
        InitializeTasks();
        _progressBar.Refresh(Race.TotalEarned, Model.CancellationToken).Forget();
        RefreshLeaderboard().SuppressCancellation().Forget();
    }

    [EventHandler(EventsHubEvent.HIDDEN)]
    private void HideCompletely() => HideWithHub();

    public void InitializeTasks() => _tasksView.Initialize(Race.GetTasksRewards());

    public void UpdateTaskRewards() => InitializeTasks();

    public void InitializeReward()
    {
        _rewardView.Model = Race.GetTotalReward().Entries[0];
        _rewardView.ShowInitiation();
    }

    public void UpdateTimer()
    {
        var race = Race;
        _timer.Countdown(() => race.Countdown, Timer.Short);
    }
}
