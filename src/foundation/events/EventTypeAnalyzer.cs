/*
 * Describes event classes by reflection, so that handlers can be given event members by name. A
 * lookup analyzes a type the first time and answers from a shared cache afterwards, from any
 * thread. TryGetInfo gives null for types that are skipped, and GetInfo throws for them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

/// <summary>Lists the members of event classes, once for each.</summary>
public static class EventTypeAnalyzer
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Null is cached too, so a skipped type is not examined again.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, EventTypeInfo?> _typeInfo = new();

    public static EventTypeInfo? TryGetInfo(Type? type) => type is null ? null : _typeInfo.GetOrAdd(type, Analyze);

    public static EventTypeInfo? TryGetInfo<T>() => TryGetInfo(typeof(T));

    public static EventTypeInfo GetInfo(Type type) =>
        TryGetInfo(type) ?? throw new InvalidOperationException($"Unable to get type info for type '{type}'");

    public static EventTypeInfo GetInfo<T>() => GetInfo(typeof(T));

    public static bool HasInfo(Type? type) => TryGetInfo(type) is not null;

    public static bool HasInfo<T>() => HasInfo(typeof(T));

    private static EventTypeInfo? Analyze(Type type) =>
        ShouldSkipTypeAnalysis(type) ? null : new(type, [.. GetDeclaredInstanceFields(type)], [.. GetDeclaredInstanceProperties(type)]);

    /// <summary>
    /// A class that is no event passes this test and gets an info without members, not null.
    /// </summary>
    private static bool ShouldSkipTypeAnalysis(Type type) =>
        type.IsEnum || type.IsArray || type.IsInterface || type.ContainsGenericParameters || IsStaticType(type) || type == typeof(object);

    /// <summary>
    /// A static class is both abstract and sealed in metadata, which no other class can be.
    /// </summary>
    private static bool IsStaticType(Type type) => type is { IsAbstract: true, IsSealed: true };

    private static IEnumerable<EventFieldInfo> GetDeclaredInstanceFields(Type type) =>
        MembersUpToEvent(type, level => level.GetFields(Declared)).Select(field => new EventFieldInfo(field));

    private static IEnumerable<EventPropertyInfo> GetDeclaredInstanceProperties(Type type) =>
        MembersUpToEvent(type, level => level.GetProperties(Declared)).Select(property => new EventPropertyInfo(property));

    /// <summary>
    /// Walks from the class up to and including Event, and stops at object. Asking each level for
    /// its own members also reaches private ones of base classes, and puts derived members first,
    /// so FindMember prefers them.
    /// </summary>
    private static IEnumerable<T> MembersUpToEvent<T>(Type type, Func<Type, T[]> declaredBy) where T : MemberInfo =>
        typeof(Event).IsAssignableFrom(type)
            ? declaredBy(type).OrderBy(member => member.MetadataToken).Concat(MembersUpToEvent(type.BaseType!, declaredBy))
            : [];
}
