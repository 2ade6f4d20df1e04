using System.Globalization;
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The race: the prize pool, how far all racers have come together, the place prizes and the board.</summary>
internal sealed partial class CoinsRushMainWindow : Window<CoinsRushMainWindowModel>
{
    public const string Address = "coinsrush/CoinsRushMainWindow";

    internal required LeaderboardView _leaderboard;
    internal required ProgressBar _progressBar;
    internal required Label _progressText;
    internal required CoinsRushProgressView _progressView;
    internal required IReadOnlyList<StateViewContainer> _tasks;
    internal required Label _prize;
    internal required Timer _timer;
    internal AudioReference? _barSound;

    private CoinsRushTournamentModel Race => Model.EventModel;

    public void ShowInfo() => Race.ShowInfoWindow();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var race = Race;
        _prize.Text = race.Balance.TotalScore.ToString("N0", CultureInfo.InvariantCulture);
        _timer.Countdown(() => race.Countdown, Timer.Short);
        InitializeTasks();
        _progressView.Initialize(race);
        _progressBar.UpdateValue(0);
        UpdateText(0);
        await _leaderboard.Initialize(race, race.Board, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        var race = Race;
        var target = Math.Clamp((float)race.TotalEarned / Math.Max(1, race.Balance.MaxScore), 0, 1);
        if (_barSound is not null)
            AudioManager?.PlaySound(_barSound, token);
        await Tweens.Float(0, target, 0.8f, value =>
        {
            _progressBar.UpdateValue(value);
            UpdateText((int)(value * race.Balance.MaxScore));
        }).WaitAsync(token);
        UpdateText(race.TotalEarned);
        await _leaderboard.Animate(token);
        race.FlushBoardScore(race.Board);
    }

    [EventHandler(CoinsRushEvent.CHANGED)]
    private void OnChanged()
    {
        if (HasModel)
            InitializeTasks();
    }

    // The place prizes, the one the player stands on lit.
    private void InitializeTasks()
    {
        var tasks = Race.GetTasksRewards().ToList();
        for (var i = 0; i < _tasks.Count; i++)
            _tasks[i].State = i < tasks.Count && tasks[i].Active ? "active" : "inactive";
    }

    private void UpdateText(int value) =>
        _progressText.Text = $"{Math.Min(value, Race.Balance.MaxScore).ToString(CultureInfo.InvariantCulture)}/{Race.Balance.MaxScore.ToString(CultureInfo.InvariantCulture)}";
}
