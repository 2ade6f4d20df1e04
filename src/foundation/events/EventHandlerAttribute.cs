namespace Core;

/// <summary>
/// Has the method called for events of a type, once a container has injected its object. The method takes nothing,
/// the event itself (declared as its own class), or members of the event by name.
/// </summary>
public sealed class EventHandlerAttribute(string type, string? parameters = null, int priority = 0)
    : HandleAttributeBase(type, parameters, priority);
