using Game.Tournaments;

namespace Game.Leagues;

/// <summary>The ladder of leagues, the last place that goes up and the last place that is safe.</summary>
internal sealed class LeaguesBalance : TournamentBalance
{
    internal List<LeagueData> _leagues = [];
    internal int _promotion;
    internal int _demotion;

    public IReadOnlyList<LeagueData> Leagues => _leagues;

    /// <summary>Places 1 to this move up a league at the season's end.</summary>
    public int Promotion => _promotion;

    /// <summary>Places after this move down a league.</summary>
    public int Demotion => _demotion;
}
