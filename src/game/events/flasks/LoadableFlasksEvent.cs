namespace Game.Flasks;

/// <summary>What the Flasks windows, widget and tutorials tell each other.</summary>
internal sealed class LoadableFlasksEvent(string type) : Event(type)
{
    /// <summary>The main window has finished showing.</summary>
    public const string MAIN_SHOW = "LoadableFlasksEvent.MAIN_SHOW";

    /// <summary>A flask has been put on the shelf.</summary>
    public const string ENTRY_PLACED = "LoadableFlasksEvent.ENTRY_PLACED";

    /// <summary>A checked shelf was wrong.</summary>
    public const string INCORRECT_COMPLETION = "LoadableFlasksEvent.INCORRECT_COMPLETION";

    /// <summary>The widget's notifier should be drawn again.</summary>
    public const string NOTIFIER_REFRESH = "LoadableFlasksEvent.NOTIFIER_REFRESH";

    /// <summary>A developer cheat changed the stage or the overlays.</summary>
    public const string CHEAT_REFRESH = "LoadableFlasksEvent.CHEAT_REFRESH";
}
