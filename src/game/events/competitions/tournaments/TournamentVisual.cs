namespace Game.Tournaments;

/// <summary>The screen of a tournament's leaderboard, and the views it puts into other screens.</summary>
internal class TournamentVisual
{
    internal PrefabReference? _leaderboard;
    internal InjectionSettings? _injections;

    public PrefabReference? Leaderboard => _leaderboard;

    public InjectionSettings Injections => _injections ??= new InjectionSettings();
}
