namespace Game.DressUp;

/// <summary>The name under which a free event's start pop-up waits in the action queue.</summary>
[ActionPriority]
internal static class DressUpEventActionPriorities
{
    public const string DressUpEventStart = "DressUpEventStart";
}
