using System.Reflection;

namespace Core;

/// <summary>A member of an event class that a handler can ask for by name.</summary>
public abstract class EventMemberInfo(MemberInfo info)
{
    public string Name { get; } = info.Name;

    public abstract object? GetValue(Event e);
}

public sealed class EventFieldInfo(FieldInfo info) : EventMemberInfo(info)
{
    public FieldInfo Info { get; } = info;

    public override object? GetValue(Event e) => Info.GetValue(e);
}

public sealed class EventPropertyInfo(PropertyInfo info) : EventMemberInfo(info)
{
    public PropertyInfo Info { get; } = info;

    public override object? GetValue(Event e) => Info.GetValue(e);
}
