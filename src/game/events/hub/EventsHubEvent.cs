using Module.Game.EventsHub;

namespace Game.EventLocation;

internal sealed class EventsHubEvent(string type, IEventHubItem? item = null) : Event(type)
{
    /// <summary>The hub has unlocked.</summary>
    public const string ACTIVATED = "EventsHubEvent.ACTIVATED";
    public const string REGISTERED = "EventsHubEvent.REGISTERED";
    public const string UNREGISTERED = "EventsHubEvent.UNREGISTERED";

    /// <summary>Sent by a live event whose state has changed.</summary>
    public const string UPDATE_STATE = "EventsHubEvent.UPDATE_STATE";

    /// <summary>A feature has opened the hub, and the tab bar should follow.</summary>
    public const string SHOW = "EventsHubEvent.SHOW";

    /// <summary>The window has built its list, without opening an event.</summary>
    public const string SHOWN = "EventsHubEvent.SHOWN";
    public const string HIDDEN = "EventsHubEvent.HIDDEN";
    public const string ITEM_CLICKED = "EventsHubEvent.ITEM_CLICKED";

    /// <summary>Sent by a live event's own play button.</summary>
    public const string PLAY_CLICKED = "EventsHubEvent.PLAY_CLICKED";

    /// <summary>The window has opened an event.</summary>
    public const string VISITED = "EventsHubEvent.VISITED";

    /// <summary>Sent by a live event when the player leaves its screen.</summary>
    public const string LEAVED = "EventsHubEvent.LEAVED";

    /// <summary>Asks the open window to open an event.</summary>
    public const string SHOW_LOCATION = "EventsHubEvent.SHOW_LOCATION";
    public const string CHEAT_REFRESH = "EventsHubEvent.CHEAT_REFRESH";
    public const string NOTIFY_REFRESH = "EventsHubEvent.NOTIFY_REFRESH";

    public IEventHubItem? Item => item;
}
