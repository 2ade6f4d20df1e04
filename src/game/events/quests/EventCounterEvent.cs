namespace Game.Quests;

/// <summary>Something happened that a quest may count.</summary>
internal sealed class EventCounterEvent(string type, string eventName, int count) : Event(type)
{
    public const string UPDATE = "EventCounterEvent.UPDATE";

    public string EventName => eventName;

    public int Count => count;
}
