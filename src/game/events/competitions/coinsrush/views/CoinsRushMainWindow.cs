using System.Globalization;
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race: the prize pool, how far all racers have come together, the place prizes and the board.</summary>
internal sealed partial class CoinsRushMainWindow : Window<CoinsRushMainWindowModel>
{
    public const string Address = "coinsrush/CoinsRushMainWindow";

    internal required LeaderboardView _leaderboard;
    internal required CoinsRushProgressBarView _progressBar;
    internal required CoinsRushProgressView _progressView;
    internal required IReadOnlyList<StateViewContainer> _tasks;
    internal required Label _prize;
    internal required Timer _timer;

    private CoinsRushTournamentModel Race => Model.EventModel;

    public void ShowInfo() => Race.ShowInfoWindow();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var race = Race;
        _prize.Text = race.Balance.TotalScore.ToString("N0", CultureInfo.InvariantCulture);
        _timer.Countdown(() => race.Countdown, Timer.Short);
        InitializeTasks();
        _progressView.Initialize(race);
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
        InitializeTasks();
        _progressBar.Refresh(Race.TotalEarned, Model.CancellationToken).Forget();
    }

    // The place prizes, the one the player stands on lit.
    private void InitializeTasks()
    {
        var tasks = Race.GetTasksRewards().ToList();
        for (var i = 0; i < _tasks.Count; i++)
            _tasks[i].State = i < tasks.Count && tasks[i].Active ? "active" : "inactive";
    }
}
