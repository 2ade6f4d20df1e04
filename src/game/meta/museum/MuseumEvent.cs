/*
 * Carries the museum's notices through the event dispatcher, with the type string as its only
 * content, so listeners read the current state from the managers.
 */
namespace Game.Museum;

internal sealed class MuseumEvent(string type) : Event(type)
{
    public const string ACTIVATED = "MuseumEvent.ACTIVATED";
    public const string LOADED = "MuseumEvent.LOADED";
    public const string HIDE = "MuseumEvent.HIDE";
    public const string START_TUTORIAL = "MuseumEvent.START_TUTORIAL";
    public const string ROOM_REGISTERED = "MuseumEvent.ROOM_REGISTERED";
    public const string ROOM_LOADED = "MuseumEvent.ROOM_LOADED";
    public const string ROOM_COMPLETED = "MuseumEvent.ROOM_COMPLETED";
    public const string TIPS_OPENED = "MuseumEvent.TIPS_OPENED";
    /// <summary>
    /// Sent once the claimed amount has left the balance, but before the reward is stored and
    /// shown.
    /// </summary>
    public const string TIPS_CLAIMED = "MuseumEvent.TIPS_CLAIMED";
    public const string ITEM_SELECTED = "MuseumEvent.ITEM_SELECTED";
    public const string ITEM_BUILD_COMPLETED = "MuseumEvent.ITEM_BUILD_COMPLETED";
    /// <summary>
    /// A delivered store purchase sends this after the object's record is complete.
    /// </summary>
    public const string ITEM_COMPLETED = "MuseumEvent.ITEM_COMPLETED";
    public const string ITEM_REWARDED = "MuseumEvent.ITEM_REWARDED";
    public const string BUILD_STARTED = "MuseumEvent.BUILD_STARTED";
    public const string BUILD_ENDED = "MuseumEvent.BUILD_ENDED";
}
