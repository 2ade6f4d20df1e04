namespace Game.EventLocations;

/// <summary>A moment in the life of one event location.</summary>
internal sealed class EventLocationEvent(string type, AbstractEventLocationController? controller = null) : Event(type)
{
    public const string REGISTER = "EventLocationEvent.REGISTER";
    public const string PRODUCED = "EventLocationEvent.PRODUCED";
    public const string STARTED = "EventLocationEvent.STARTED";
    public const string RESTORED = "EventLocationEvent.RESTORED";
    public const string FULFILLED = "EventLocationEvent.FULFILLED";
    public const string DESTROY = "EventLocationEvent.DESTROY";
    public const string CHEAT_REFRESH = "EventLocationEvent.CHEAT_REFRESH";

    /// <summary>Asks the open view of the location to show its records again.</summary>
    public const string REFRESH = "EventLocationEvent.REFRESH";
    public const string PURCHASED = "EventLocationEvent.PURCHASED";
    public const string START_POPUP_HIDDEN = "EventLocationEvent.START_POPUP_HIDDEN";

    /// <summary>The player has opened the location's window.</summary>
    public const string VISITED = "EventLocationEvent.VISITED";

    /// <summary>The player has closed a paid location's window.</summary>
    public const string LEAVED = "EventLocationEvent.LEAVED";
    public const string RESTARTED = "EventLocationEvent.RESTARTED";
    public const string PAID_TUTORIAL_ACTION_COMPLETED = "EventLocationEvent.PAID_TUTORIAL_ACTION_COMPLETED";

    public AbstractEventLocationController? Controller => controller;
}
