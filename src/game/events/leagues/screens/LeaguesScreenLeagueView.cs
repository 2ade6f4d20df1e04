/*
 * Fills the league tab from the model: badge state, countdown, the board named by Model.Board,
 * then the reward ladder. ShowCompletion scrolls the board, and Animate plays it before flushing
 * that board's score.
 */
using System.Globalization;
using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The league tab: the badge, the time left, the league's board and the ladder with each league's gift.</summary>
internal sealed class LeaguesScreenLeagueView : LeaguesScreenView
{
    internal required LeaderboardView _leaderboard;
    internal required ListView _rewards;
    internal required StateViewContainer _league;
    internal required Timer _timer;

    public override async Task ShowInitiation(CancellationToken token)
    {
        Model.FlushLeaderboard();
        _league.State = Model.CurrentLeague.ToString(CultureInfo.InvariantCulture);
        _timer.Countdown(() => Model.Countdown);
        await _leaderboard.Initialize(Model, Model.Board, token);

        var (maximum, current) = (Model.MaximumLeague, Model.CurrentLeague);
        // A reward is passed only for leagues above the highest reached, and the flag is set up to
        // the current one. With maximum 3 and current 2, leagues 4 and 5 carry rewards, while 1
        // and 2 are flagged.
        var ladder = Model.Leagues.Select(league => new LeagueRewardModel(league.ID, maximum < league.ID ? league.Reward : null, current >= league.ID)).ToList();
        await _rewards.Spawn(ladder, token);
    }

    public override Task ShowCompletion(CancellationToken token) => _leaderboard.AnimateScrollPosition(token);

    public override async Task Animate(CancellationToken token)
    {
        await _leaderboard.Animate(token);
        Model.FlushBoardScore(Model.Board);
    }
}
