namespace Core;

/// <summary>An event without data.</summary>
public class SignalEvent(string type) : Event(type);
