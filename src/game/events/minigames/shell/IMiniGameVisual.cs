namespace Game.MiniGames;

/// <summary>The windows and places that the shell opens for a mini-game.</summary>
internal interface IMiniGameVisual
{
    PrefabReference? Main { get; }

    /// <summary>The event's row in the events hub.</summary>
    PrefabReference? Widget { get; }

    PrefabReference? Info { get; }

    /// <summary>The state in which the end of the event may be shown.</summary>
    string? ResultState { get; }

    InjectionSettings Injections { get; }

    /// <summary>The address of the icons that the event's hints draw inline.</summary>
    string? IconSet { get; }
}
