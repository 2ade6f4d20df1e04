namespace Game.Flasks;

[ActionPriority]
internal static class FlasksActionPriorities
{
    /// <summary>The start window, at the first state change once the event is open.</summary>
    public const string FlasksStart = "FlasksStart";
}
