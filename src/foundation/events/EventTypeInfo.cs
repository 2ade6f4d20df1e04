namespace Core;

/// <summary>The members of one event class, the most derived class's first.</summary>
public sealed record EventTypeInfo(Type Type, EventFieldInfo[] Fields, EventPropertyInfo[] Properties)
{
    /// <summary>Fields come before properties, and case is ignored.</summary>
    public EventMemberInfo? FindMember(string name) =>
        Fields.Concat<EventMemberInfo>(Properties)
            .FirstOrDefault(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public object? GetMemberValue(string name, Event e) => FindMember(name)?.GetValue(e);
}
