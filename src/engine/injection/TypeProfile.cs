using System.Collections.Concurrent;

namespace Gemlace.Engine;

/// <summary>
/// The classes that a run has had described by reflection, for injection, for reading data files and for whatever else
/// registers a kind here, in the order it first asked. What reflection says of a class never changes, and a start asks
/// the same of the same few hundred classes every time, on the frame's thread; given the list that the last run left, a
/// worker can ask first, while the frame's thread opens the window and builds the services, and leave it the answers.
/// </summary>
/// <remarks>Like the descriptions themselves, the list is kept for the whole process rather than for one run.</remarks>
public static class TypeProfile
{
    public const string Injection = "injection";
    public const string Data = "data";

    private static readonly ConcurrentDictionary<(string Kind, Type Type), byte> Noted = new();
    private static readonly ConcurrentQueue<(string Kind, Type Type)> InOrder = new();
    private static readonly ConcurrentDictionary<string, Action<Type>> Preparers = new(StringComparer.Ordinal)
    {
        [Injection] = InjectionPlan.Prepare,
        [Data] = Members.Prepare,
    };

    /// <summary>The kind and the name of each class noted, one a line, in the order they were first asked for.</summary>
    public static IEnumerable<string> Lines =>
        InOrder.Where(entry => !entry.Type.ContainsGenericParameters && entry.Type.AssemblyQualifiedName is not null)
            .Select(entry => $"{entry.Kind} {entry.Type.AssemblyQualifiedName}");

    /// <summary>Notes that the run asked for this kind of description of the class. Cheap once it has been noted.</summary>
    public static void Note(string kind, Type type)
    {
        // Asking first takes no lock, where adding does, even for a class already noted: the frame's thread notes a
        // class for every object it reads from a data file, while workers use the same locks.
        if (!Noted.ContainsKey((kind, type)) && Noted.TryAdd((kind, type), 0))
            InOrder.Enqueue((kind, type));
    }

    /// <summary>Says how a kind of description is made ahead, without noting it as asked for.</summary>
    public static void AddPreparer(string kind, Action<Type> prepare) => Preparers[kind] = prepare;

    /// <summary>
    /// Makes the descriptions that the lines name, in their order. A class that no longer exists, or that cannot be
    /// described, is passed over: the frame's thread meets the same failure when it asks, and reports it then.
    /// </summary>
    public static void Prepare(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            if (line.IndexOf(' ', StringComparison.Ordinal) is not (> 0 and var space)
                || !Preparers.TryGetValue(line[..space], out var prepare))
                continue;

            try
            {
                if (Type.GetType(line[(space + 1)..], throwOnError: false) is { } type)
                    prepare(type);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                // Left for the frame's thread, as said.
            }
        }
    }
}
