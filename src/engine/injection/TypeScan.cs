using System.Collections.Concurrent;
using System.Reflection;

namespace Gemlace.Engine;

/// <summary>Finds classes by what they derive from.</summary>
public static class TypeScan
{
    private static readonly ConcurrentDictionary<Assembly, Type[]> ConcreteClasses = new();

    /// <summary>The concrete classes of the contract's own assembly that fulfil it, ordered by full name.</summary>
    public static IEnumerable<Type> ImplementationsOf(Type contract) =>
        ConcreteClasses.GetOrAdd(contract.Assembly, List).Where(contract.IsAssignableFrom);

    private static Type[] List(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            .Where(type => !type.Name.StartsWith('<'))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];
}
