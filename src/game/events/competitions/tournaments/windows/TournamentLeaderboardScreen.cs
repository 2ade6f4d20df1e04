using Game.Leaderboards;

namespace Game.Tournaments;

/// <summary>Shows a run's board from the standing the player last saw; after it, the seen standing catches up.</summary>
internal class TournamentLeaderboardScreen : Window<TournamentLeaderboardScreenModel>
{
    internal LeaderboardView? _leaderboard;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        if (_leaderboard is null)
            return;

        var tournament = Model.TournamentModel;
        tournament.FlushLeaderboard();
        await _leaderboard.Initialize(tournament, tournament.Board, token);
        tournament.FlushBoardScore(tournament.Board);
    }
}
