namespace Game.MiniGames;

/// <summary>What the shell reads of a mini-game's look: its hub row, its end state, its injections and its hint icons.</summary>
internal interface IMiniGameVisual
{
    /// <summary>The event's row in the events hub.</summary>
    PrefabReference? Widget { get; }

    /// <summary>The state in which the end of the event may be shown.</summary>
    string? ResultState { get; }

    InjectionSettings Injections { get; }

    /// <summary>The address of the icons that the event's hints draw inline.</summary>
    string? IconSet { get; }
}
