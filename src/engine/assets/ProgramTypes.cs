using System.Reflection;

namespace Gemlace.Engine;

/// <summary>The program's own assemblies and classes: the engine and whatever is built on it.</summary>
public static class ProgramTypes
{
    private static readonly Lazy<Assembly[]> AssembliesCell = new(FindAssemblies);
    private static readonly Lazy<Type[]> TypesCell = new(() => [.. Assemblies.SelectMany(assembly => assembly.GetTypes())]);
    private static readonly Lazy<ILookup<string, Type>> ByName = new(() => All.ToLookup(type => type.Name));

    public static IReadOnlyList<Assembly> Assemblies => AssembliesCell.Value;

    public static IReadOnlyList<Type> All => TypesCell.Value;

    /// <summary>The concrete classes of a short name that fit a declared type. Namespaces in front narrow the choice.</summary>
    internal static List<Type> Named(string name, Type declared) =>
    [
        .. ByName.Value[name[(name.LastIndexOf('.') + 1)..]].Where(type =>
            !type.IsAbstract && declared.IsAssignableFrom(type)
            && $".{type.FullName!.Replace('+', '.')}".EndsWith($".{name}", StringComparison.Ordinal)),
    ];

    // Assemblies load on first use, so those that are loaded now are only where the search starts.
    private static Assembly[] FindAssemblies()
    {
        var engine = typeof(ProgramTypes).Assembly;
        var engineName = engine.GetName().Name!;
        var family = engineName[..(engineName.IndexOf('.') + 1)];
        var found = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOurs(assembly.GetName())).ToList();
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. found[i].GetReferencedAssemblies().Where(IsOurs).Select(Assembly.Load).Except(found)]);

        return [.. found.Where(IsBuiltOnEngine).OrderBy(assembly => assembly.FullName, StringComparer.Ordinal)];

        bool IsOurs(AssemblyName name) => name.Name?.StartsWith(family, StringComparison.Ordinal) ?? false;

        bool IsBuiltOnEngine(Assembly assembly) => assembly == engine || assembly.GetReferencedAssemblies().Any(IsOurs);
    }
}
