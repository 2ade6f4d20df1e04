using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

/// <summary>A handler method together with one of its handler attributes.</summary>
public sealed class HandleMethodInfo(MethodInfo methodInfo, string type, IReadOnlyList<string>? parameters = null, int priority = 0)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>How the handlers that a class was searched for are noted in the <see cref="TypeProfile"/>.</summary>
    public const string ProfileKind = "handlers";

    private static readonly ConcurrentDictionary<Type, HandleMethodInfo[]> ByClass = new();

    public MethodInfo MethodInfo { get; } = methodInfo;

    public string Type { get; } = type;

    public IReadOnlyList<string>? Parameters { get; } = parameters;

    public int Priority { get; } = priority;

    internal HandlerInvoker Invoker => field ??= new HandlerInvoker(this);

    /// <summary>The handlers of a class: its base classes' first, each class's in declaration order.</summary>
    public static IReadOnlyList<HandleMethodInfo> Of(Type type)
    {
        TypeProfile.Note(ProfileKind, type);
        return ByClass.GetOrAdd(type, Discover);
    }

    /// <summary>Finds the class's handlers ahead of its first registration, as a worker may.</summary>
    public static void Prepare(Type type) => ByClass.GetOrAdd(type, Discover);

    // The kinds of handler mark there are, told by their classes.
    private static readonly Lazy<Type[]> Marks = new(static () =>
        [.. ProgramTypes.DerivedFrom(typeof(HandleAttributeBase)).Append(typeof(EventHandlerAttribute)).Distinct()]);

    // Most classes that hear events through their bases declare no handler of their own: their methods are looked
    // through only where the metadata says that one of them may carry a mark, as reflection describes every method of
    // a class that it is asked for, and keeps those descriptions for the rest of the run. Where the metadata names the
    // marked methods, only those are described.
    private static HandleMethodInfo[] Discover(Type type) =>
    [
        .. type.BaseType is { } baseType ? ByClass.GetOrAdd(baseType, Discover) : [],
        .. Marks.Value.Any(mark => ProgramTypes.MayDeclareMarked(type, mark))
            ? from method in ProgramTypes.DeclaredInstanceMembersMarked<MethodInfo>(type, Marks.Value) ?? [.. type.GetMethods(Declared)]
              where method.IsDefined(typeof(HandleAttributeBase), inherit: false)
              orderby method.MetadataToken
              from mark in method.GetCustomAttributes<HandleAttributeBase>(inherit: false)
              select new HandleMethodInfo(method, mark.Type, mark.Parameters, mark.Priority)
            : [],
    ];
}
