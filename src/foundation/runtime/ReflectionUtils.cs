namespace Core;

/// <summary>Finds the game's own types: those of the loaded assemblies that are built on the engine.</summary>
public static class ReflectionUtils
{
    // The program's types are the same in every run, so one list serves the process.
    private static readonly Lazy<IReadOnlyList<Type>> _allTypes = new(ListTypes);

    public static IReadOnlyList<Type> GetAllTypes() => _allTypes.Value;

    /// <summary>Includes <typeparamref name="T"/> itself and abstract types.</summary>
    public static IReadOnlyList<Type> GetAllTypesOf<T>() => TypesHolder<T>.Types;

    /// <summary>The interfaces of the class and then of each base class, so an inherited one occurs more than once.</summary>
    public static IEnumerable<Type> GetTypeInterfaces(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            foreach (var contract in type.GetInterfaces())
                yield return contract;
        }
    }

    private static IReadOnlyList<Type> ListTypes()
    {
        var engine = typeof(Node).Assembly.GetName().Name;
        return
        [
            .. AppDomain.CurrentDomain.GetAssemblies()
                .Where(assembly => !assembly.IsDynamic && assembly.GetReferencedAssemblies().Any(reference => reference.Name == engine))
                .SelectMany(assembly => assembly.GetTypes()),
        ];
    }

    private static class TypesHolder<T>
    {
        private static readonly Lazy<IReadOnlyList<Type>> _types = new(() => [.. GetAllTypes().Where(typeof(T).IsAssignableFrom)]);

        public static IReadOnlyList<Type> Types => _types.Value;
    }
}
