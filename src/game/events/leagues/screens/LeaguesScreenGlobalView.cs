/*
 * Fills the global tab from two boards of the same model: PreviousBoard for the podium and
 * Leaderboard.GLOBAL for the list. ShowInitiation loads them one after the other, ShowCompletion
 * scrolls the list, and Animate plays it.
 */
using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>The global tab: the time left, last week's podium and the board of all players.</summary>
internal sealed class LeaguesScreenGlobalView : LeaguesScreenView
{
    public const string PreviousBoard = "global_previous";

    internal required LeaderboardLeaderView _leaders;
    internal required LeaderboardView _leaderboard;
    internal required Timer _timer;

    public override async Task ShowInitiation(CancellationToken token)
    {
        Model.FlushLeaderboard();
        _timer.Countdown(() => Model.Countdown);
        await _leaders.Initialize(Model, PreviousBoard, token);
        await _leaderboard.Initialize(Model, Leaderboard.GLOBAL, token);
    }

    public override Task ShowCompletion(CancellationToken token) => _leaderboard.AnimateScrollPosition(token);

    public override async Task Animate(CancellationToken token)
    {
        await _leaderboard.Animate(token);
        // Reached only when the animation ends without throwing, so the flush never precedes it.
        Model.FlushBoardScore(Leaderboard.GLOBAL);
    }
}
