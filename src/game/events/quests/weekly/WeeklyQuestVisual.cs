using Core.Fly;

namespace Game.WeeklyQuests;

/// <summary>Where the board's widget goes, its windows, the state it shows itself in and how its points fly.</summary>
internal sealed class WeeklyQuestVisual
{
    private readonly string _widgetRoot = "";
    private readonly PrefabReference? _widget;
    private readonly PrefabReference? _main;
    private readonly PrefabReference? _info;
    private readonly PrefabReference? _resultScreen;
    private readonly string _displayState = "";
    private readonly ProjectileConfig? _projectileConfig;

    public string WidgetRoot => _widgetRoot;

    public PrefabReference? Widget => _widget;

    public PrefabReference? Main => _main;

    public PrefabReference? Info => _info;

    public PrefabReference? ResultScreen => _resultScreen;

    /// <summary>The class name of the game state in which the board rolls over and shows itself.</summary>
    public string DisplayState => _displayState;

    public ProjectileConfig? ProjectileConfig => _projectileConfig;
}
