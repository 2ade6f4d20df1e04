namespace Game.EventLocations;

/// <summary>The names under which the locations' unasked windows wait in the action queue.</summary>
internal static class EventLocationActionPriorities
{
    public const string EventLocationStart = "EventLocationStart";
    public const string PaidLocationStart = "PaidLocationStart";
}
