using Game.Tournaments;

namespace Game.Leagues;

/// <summary>Where and when the leagues show themselves, and the templates of their end-of-season windows.</summary>
internal sealed class LeaguesVisual : TournamentVisual
{
    internal string? _updateState;
    internal int _updateDelay;
    internal string? _resultState;
    internal Period _resultPeriod = Period.D14;
    internal PrefabReference? _resultScreen;
    internal PrefabReference? _leagueScreen;
    internal PrefabReference? _leaderScreen;
    internal PrefabReference? _placeholder;

    /// <summary>The game state (its class name) in which the place tooltip may rise.</summary>
    public string? UpdateState => _updateState;

    /// <summary>The least seconds between two place tooltips.</summary>
    public int UpdateDelay => _updateDelay;

    /// <summary>The game state in which the season's result is shown.</summary>
    public string? ResultState => _resultState;

    /// <summary>How long after the season's end its result is still shown.</summary>
    public Period ResultPeriod => _resultPeriod;

    public PrefabReference? ResultScreen => _resultScreen;

    public PrefabReference? LeagueScreen => _leagueScreen;

    public PrefabReference? LeaderScreen => _leaderScreen;

    public PrefabReference? Placeholder => _placeholder;
}
