/*
 * Holds one player segment's requirements and leaderboards, with links to its neighbours that
 * TournamentBalance.Link sets after loading.
 */
using Game.Events;
using Game.Leaderboards;

namespace Game.Tournaments;

/// <summary>One group of players, with its own boards and rewards.</summary>
internal class TournamentSegment : ILiveRunSegment
{
    internal string? _id;
    internal string _guid = "";
    internal List<IRequirement> _requirements = [];
    internal List<ILeaderboardConfig> _boards = [];

    /// <summary>
    /// A blank id counts as none. The calculated one can depend on the neighbours, so read it after
    /// Link has run.
    /// </summary>
    public string ID => string.IsNullOrWhiteSpace(_id) ? SegmentCalculator.Calculate(this) : _id;

    public string GUID => _guid;

    public IReadOnlyList<IRequirement> Requirements => _requirements;

    public IReadOnlyList<ILeaderboardConfig> Boards => _boards;

    public TournamentSegment? PrevSegment { get; set; }

    public TournamentSegment? NextSegment { get; set; }

    ISegment? ISegment.Prev => PrevSegment;

    ISegment? ISegment.Next => NextSegment;

    /// <summary>
    /// Case is ignored, and the first match wins; null when no board matches.
    /// </summary>
    public ILeaderboardConfig? GetBoard(string board) =>
        _boards.Find(config => string.Equals(config.ID, board, StringComparison.OrdinalIgnoreCase));
}
