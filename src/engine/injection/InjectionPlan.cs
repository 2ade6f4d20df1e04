/*
 * Works out once per class which members to fill, which methods to call and which constructor to
 * use, and caches the answer for Injection and CycleProbe. A plan is built on top of the base
 * class's plan, so inherited entries come first. It holds no target object: setters and calls are
 * given one each time, which lets all objects of a class share a plan. The constructor is sought
 * only on first request, so a class that is merely filled does not need one.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Gemlace.Engine;

/// <summary>What reflection says about injecting one class: base classes first, each in declaration order.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly keeps inherited members from being listed twice, as they already come from the
    /// base class's plan.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private readonly Type _type;

    private InjectionPlan(Type type)
    {
        _type = type;
        var inherited = type.BaseType is { } baseType ? Described(baseType) : null;
        if (!MarkedMembers.MayDeclareMarked(type, typeof(InjectAttribute)))
        {
            // Nothing of its own is marked: only the consumer named in what it inherits changes.
            Members = [.. (inherited?.Members ?? []).Select(member => member with { Dependency = member.Dependency with { Consumer = type } })];
            Methods = [.. (inherited?.Methods ?? []).Select(call => Describe(call.Method))];
            return;
        }

        // A null answer from ProgramTypes falls back to a reflection scan. Inherited entries are
        // given this class as consumer, so binding conditions and failure messages see the class
        // really being injected.
        Members =
        [
            .. (inherited?.Members ?? []).Select(member => member with { Dependency = member.Dependency with { Consumer = type } }),
            .. (ProgramTypes.DeclaredInstanceMembersMarked<FieldInfo>(type, [typeof(InjectAttribute)]) ?? Marked(type.GetFields(Declared)))
                .Select(field => new Member(Describe(field, field.FieldType), field.SetValue)),
            .. (ProgramTypes.DeclaredInstanceMembersMarked<PropertyInfo>(type, [typeof(InjectAttribute)]) ?? Marked(type.GetProperties(Declared)))
                .Select(property => new Member(Describe(property, property.PropertyType), Setter(property))),
        ];

        // An override that repeats the mark is still one method.
        Methods =
        [
            .. (inherited?.Methods ?? []).Select(call => (MethodInfo)call.Method)
                .Concat(ProgramTypes.DeclaredInstanceMembersMarked<MethodInfo>(type, [typeof(InjectAttribute)]) ?? Marked(type.GetMethods(Declared)))
                .DistinctBy(method => method.GetBaseDefinition())
                .Select(Describe),
        ];
    }

    public Member[] Members { get; }

    /// <summary>
    /// When a base method and its override are both marked, the base entry stays and keeps its
    /// earlier place; invoking it still runs the override, by virtual dispatch.
    /// </summary>
    public Call[] Methods { get; }

    /// <summary>The marked constructor, else the longest public one, else the longest. Null for what cannot be constructed.</summary>
    public Call? Constructor => field ??= FindConstructor();

    public static InjectionPlan Of(Type type)
    {
        TypeProfile.Note(TypeProfile.Injection, type);
        return Described(type);
    }

    /// <summary>Describes the class ahead of its first injection, as a worker may.</summary>
    public static void Prepare(Type type) => _ = Described(type).Constructor;

    /// <summary>
    /// The dictionary runs the factory outside its locks, so the constructor may call back here for
    /// the base class. Threads that race may each build a plan, but one is kept and returned to
    /// all.
    /// </summary>
    private static InjectionPlan Described(Type type) => Plans.GetOrAdd(type, static type => new InjectionPlan(type));

    private static bool IsMarked(MemberInfo member) => MarkedMembers.IsDefined(member, typeof(InjectAttribute));

    /// <summary>
    /// Reflection promises no order, so members are sorted by metadata token.
    /// </summary>
    private static IEnumerable<T> Marked<T>(T[] members) where T : MemberInfo =>
        members.Where(IsMarked).OrderBy(member => member.MetadataToken);

    private Action<object, object?> Setter(PropertyInfo property)
    {
        if (property.CanWrite)
            return property.SetValue;

        // A get-only auto-property such as Clock is stored in the field "<Clock>k__BackingField",
        // which can be set instead. A computed property has no such field and fails here, while
        // the plan is built.
        var backingField = _type.GetField($"<{property.Name}>k__BackingField", Declared)
            ?? throw new InjectionException($"{TypeNames.Of(_type)}.{property.Name} is marked for injection but cannot be set.");
        return backingField.SetValue;
    }

    private Dependency Describe(MemberInfo member, Type memberType)
    {
        var mark = MarkedMembers.Get<InjectAttribute>(member)!;
        return new Dependency(memberType, mark.Id, mark.Optional, _type, member.Name);
    }

    private Call Describe(MethodBase method) =>
        new(method, [.. method.GetParameters().Select(parameter => Dependency.Of(parameter, _type))]);

    private Call? FindConstructor()
    {
        if (_type.IsAbstract || _type.IsSubclassOf(typeof(Component)))
            return null;

        var constructors = _type.GetConstructors(Declared);
        // Tuples compare from left to right, with true above false: a public constructor with one
        // parameter (false, true, 1) beats a private one with three (false, false, 3). A lone
        // constructor is taken whatever its access.
        var chosen = constructors.Length == 1
            ? constructors[0]
            : constructors.MaxBy(constructor => (IsMarked(constructor), constructor.IsPublic, constructor.GetParameters().Length));
        return chosen is null ? null : Describe(chosen);
    }

    internal sealed record Member(Dependency Dependency, Action<object, object?> Set);

    /// <summary>
    /// Parameters stay in signature order, because their values are passed by position.
    /// </summary>
    internal sealed record Call(MethodBase Method, Dependency[] Parameters);
}
