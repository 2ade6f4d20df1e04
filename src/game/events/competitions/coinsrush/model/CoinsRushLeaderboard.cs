using Game.Leaderboards;
using Game.Players;

namespace Game.CoinsRush;

/// <summary>The race's board: the player against bots, where more coins stand higher.</summary>
internal sealed class CoinsRushLeaderboard(
    CoinsRushTournamentModel owner, LeaderboardRecord record, PlayerManager playerManager, CoinsRushLeaderboardMachine machine)
    : BotLeaderboard<CoinsRushTournamentModel>(owner, record, playerManager)
{
    protected override int CompareScores(int score1, int score2) => score2.CompareTo(score1);

    protected override Leaderboard Process(Leaderboard leaderboard) => machine.Process(leaderboard, Owner, Record);
}
