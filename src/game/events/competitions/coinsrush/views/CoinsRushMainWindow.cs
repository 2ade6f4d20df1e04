using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race: the prize pool, how far all racers have come together, the place prizes and the board.</summary>
internal sealed partial class CoinsRushMainWindow : Window<CoinsRushMainWindowModel>
{
    public const string Address = "coinsrush/CoinsRushMainWindow";

    internal required LeaderboardView _leaderboard;
    internal required CoinsRushProgressBarView _progressBar;
    internal required CoinsRushProgressView _progressView;
    internal required CoinsRushTasksView _tasksView;
    internal required CoinsRushRewardView _rewardView;
    internal required Timer _timer;

    private CoinsRushTournamentModel Race => Model.EventModel;

    public void ShowInfo() => Race.ShowInfoWindow();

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
        var race = Race;
        await _leaderboard.Animate(token);
        race.FlushBoardScore(race.Board);
    }

    [EventHandler(CoinsRushEvent.CHANGED)]
    private void OnChanged()
    {
        if (!HasModel)
            return;
        UpdateTimer();
        InitializeTasks();
        _progressBar.Refresh(Race.TotalEarned, Model.CancellationToken).Forget();
    }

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
