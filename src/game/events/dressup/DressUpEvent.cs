/*
 * Names the dress-up messages sent through the event dispatcher and carries the controller they
 * concern. DressUpEventManager sends REGISTER and DESTROY as controllers join and leave its
 * registry, and answers PURCHASED by releasing the bought event's widget.
 */
namespace Game.DressUp;

/// <summary>A moment in the life of one dress-up event, carrying its controller.</summary>
internal sealed class DressUpEvent(string type, DressUpEventController? controller = null) : Event(type)
{
    public const string MAIN_SHOW = "DressUpEvent.MAIN_SHOW";
    public const string MAIN_READY = "DressUpEvent.MAIN_READY";
    public const string SELECT_SHOW = "DressUpEvent.SELECT_SHOW";
    public const string SELECT_CLICKED = "DressUpEvent.SELECT_CLICKED";
    public const string PLAY_CLICKED = "DressUpEvent.PLAY_CLICKED";
    public const string SWITCH_CLICKED = "DressUpEvent.SWITCH_CLICKED";
    /// <summary>
    /// Sent after the controller is initialized, but skipped if its timer has already expired, so
    /// DESTROY can come for a controller that was never announced.
    /// </summary>
    public const string REGISTER = "DressUpEvent.REGISTER";
    public const string PRODUCED = "DressUpEvent.PRODUCED";
    public const string STARTED = "DressUpEvent.STARTED";
    public const string RESTORED = "DressUpEvent.RESTORED";
    public const string FULFILLED = "DressUpEvent.FULFILLED";
    public const string DESTROY = "DressUpEvent.DESTROY";
    public const string PURCHASED = "DressUpEvent.PURCHASED";
    public const string REFRESH = "DressUpEvent.REFRESH";
    public const string CHEAT_REFRESH = "DressUpEvent.CHEAT_REFRESH";

    /// <summary>The counter that quests count for a won level of a dress-up event.</summary>
    public const string LEVEL_COMPLETED_COUNTER = "DressUpEvent.LevelCompleted";

    /// <summary>
    /// Null when the sender gave no controller, so handlers must allow for it, as the manager's
    /// PURCHASED handler does.
    /// </summary>
    public DressUpEventController? Controller => controller;
}
