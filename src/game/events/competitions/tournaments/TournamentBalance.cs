using Game.Leaderboards;
using Game.Score;

namespace Game.Tournaments;

/// <summary>How a tournament is ranked and scored, and its player segments in the order they are tried.</summary>
internal class TournamentBalance : IAfterLoad
{
    internal LeaderboardSettings _leaderboardSettings = new();
    internal List<ScoreConfig> _scoreConfigs = [];
    internal List<TournamentSegment> _segmentation = [];

    public ILeaderboardSettings LeaderboardSettings => _leaderboardSettings;

    public IReadOnlyList<ScoreConfig> ScoreConfigs => _scoreConfigs;

    public IReadOnlyList<TournamentSegment> Segmentation => _segmentation;

    /// <summary>Tells each segment its neighbours, which name it when it has no name of its own.</summary>
    public void Link()
    {
        for (var i = 0; i < _segmentation.Count; i++)
        {
            if (_segmentation[i] is not { } segment)
                continue;
            segment.PrevSegment = i > 0 ? _segmentation[i - 1] : null;
            segment.NextSegment = i < _segmentation.Count - 1 ? _segmentation[i + 1] : null;
        }
    }

    void IAfterLoad.OnAfterLoad() => Link();
}
