using System.Collections.Concurrent;

namespace Gemlace.Engine;

/// <summary>Finds classes by what they derive from.</summary>
/// <remarks>
/// The candidates are read from the assembly's metadata, and only they are loaded: loading every class of the game to
/// ask each whether it fits would keep thousands of classes' descriptions in memory for a handful of answers.
/// </remarks>
public static class TypeScan
{
    private static readonly ConcurrentDictionary<Type, Type[]> Found = new();

    /// <summary>The concrete classes of the contract's own assembly that fulfil it, ordered by full name.</summary>
    public static IEnumerable<Type> ImplementationsOf(Type contract) => Found.GetOrAdd(contract, List);

    private static Type[] List(Type contract) =>
    [
        .. ProgramTypes.AssignableTo(contract, contract.Assembly)
            .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })
            .Where(type => !type.Name.StartsWith('<'))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];
}
