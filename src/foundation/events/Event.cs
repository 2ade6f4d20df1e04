namespace Core;

/// <summary>Something that happened. A derived class declares its type strings and carries the data as members.</summary>
public abstract class Event
{
    protected Event(string type) => Type = type;

    /// <summary>The declaring class's name, a dot and an upper-case name: "ItemEvent.CHANGED".</summary>
    public string Type { get; }

    public bool IsPropagationStopped { get; private set; }

    /// <summary>No handler after the current one hears this event.</summary>
    public void StopPropagation() => IsPropagationStopped = true;
}
