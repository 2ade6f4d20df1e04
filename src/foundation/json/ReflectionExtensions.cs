using System.Reflection;

namespace Core;

public static partial class ReflectionExtensions
{
    /// <summary>The program's assemblies that are the source or refer to it directly.</summary>
    public static IEnumerable<Assembly> GetAllReferencedAssemblies(this Assembly source)
    {
        var name = source.GetName().Name;
        return ProgramTypes.Assemblies.Union(AppDomain.CurrentDomain.GetAssemblies())
            .Where(assembly => assembly == source || assembly.GetReferencedAssemblies().Any(reference => reference.Name == name));
    }

    /// <summary>Whether the type is the nullable form of a value type.</summary>
    public static bool IsNullable(this Type type) => Nullable.GetUnderlyingType(type) is not null;
}
