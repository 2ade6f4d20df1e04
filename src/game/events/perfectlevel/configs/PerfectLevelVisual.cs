namespace Game.PerfectLevel.Configs;

/// <summary>The trial's windows, the state in which it may show itself, and what it puts into other screens.</summary>
internal sealed class PerfectLevelVisual
{
    internal PrefabReference? _main;
    internal PrefabReference? _start;
    internal PrefabReference? _info;
    internal PrefabReference? _loseWindow;
    internal PrefabReference? _resultScreen;
    internal PrefabReference? _placeholder;
    internal PrefabReference? _widget;
    internal string _displayState = "";
    internal InjectionSettings? _injections;

    public PrefabReference? Main => _main;

    public PrefabReference? Start => _start;

    public PrefabReference? Info => _info;

    public PrefabReference? LoseWindow => _loseWindow;

    public PrefabReference? ResultScreen => _resultScreen;

    public PrefabReference? Placeholder => _placeholder;

    public PrefabReference? Widget => _widget;

    /// <summary>The class name of the game state in which results and the automatic opening are shown.</summary>
    public string DisplayState => _displayState;

    public InjectionSettings Injections => _injections ??= new InjectionSettings();
}
