using Game.Leaderboards;
using Game.Players;

namespace Game.PerfectLevel.Leaderboards;

/// <summary>The day's board: the player against bots, where the lower time stands higher.</summary>
internal sealed class PerfectLevelLeaderboard(
    PerfectLevelModel owner, LeaderboardRecord record, PlayerManager playerManager, PerfectLevelLeaderboardMachine machine)
    : BotLeaderboard<PerfectLevelModel>(owner, record, playerManager)
{
    protected override int CompareScores(int score1, int score2) => score1.CompareTo(score2);

    protected override Leaderboard Process(Leaderboard leaderboard) => machine.Process(leaderboard, Owner, Record);
}
