namespace Game.DressUp;

/// <summary>The names under which a free event's start pop-up, and an event's goodbye, wait in the action queue.</summary>
[ActionPriority]
internal static class DressUpEventActionPriorities
{
    public const string DressUpEventStart = "DressUpEventStart";
    public const string DressUpEventFinish = "DressUpEventFinish";
}
