using Game.Tournaments;

namespace Game.CoinsRush;

/// <summary>The race's windows and its row in the events hub.</summary>
internal sealed class CoinsRushTournamentVisual : TournamentVisual
{
    internal PrefabReference? _main;
    internal PrefabReference? _start;
    internal PrefabReference? _info;
    internal PrefabReference? _loseWindow;
    internal PrefabReference? _resultScreen;
    internal PrefabReference? _widget;
    internal string _resultState = "MetaState";

    public PrefabReference? Main => _main;

    public PrefabReference? Start => _start;

    public PrefabReference? Info => _info;

    public PrefabReference? LoseWindow => _loseWindow;

    public PrefabReference? ResultScreen => _resultScreen;

    public PrefabReference? Widget => _widget;

    /// <summary>The game state (its class name) in which results are delivered.</summary>
    public string ResultState => _resultState;
}
