/*
 * Holds the trial's leaderboard settings and its board configs, which are looked up by id.
 */
using Game.Leaderboards;
using Game.PerfectLevel.Leaderboards;

namespace Game.PerfectLevel.Configs;

/// <summary>The trial's board and how it is simulated.</summary>
internal sealed class PerfectLevelBalance
{
    internal PerfectLevelLeaderboardSettings _leaderboardSettings = new();
    internal List<ILeaderboardConfig> _boards = [];

    public PerfectLevelLeaderboardSettings LeaderboardSettings => _leaderboardSettings;

    public IReadOnlyList<ILeaderboardConfig> Boards => _boards;

    /// <summary>
    /// Ignores case, so "Daily" finds a board with the id "daily"; gives null when none matches.
    /// </summary>
    public ILeaderboardConfig? GetBoard(string board) =>
        _boards.Find(config => string.Equals(config.ID, board, StringComparison.OrdinalIgnoreCase));
}
