using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Core;

/// <summary>
/// Decides what a "$type" may name. Links and remote configuration are read with type names on, so a text must not be
/// able to create a class of the framework or the engine: only the game's own, and plain collections of them.
/// </summary>
internal sealed class JsonTypeBinder(bool registeredOnly = false) : DefaultSerializationBinder
{
    public static readonly JsonTypeBinder Instance = new();

    /// <summary>
    /// For what comes over the network: of the game's classes only those registered for polymorphic reading, so a
    /// member declared as a broad type cannot be made to hold a service or any other class that happens to be there.
    /// </summary>
    public static readonly JsonTypeBinder RegisteredOnly = new(registeredOnly: true);

    private static readonly Type[] Collections =
        [typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(KeyValuePair<,>), typeof(Nullable<>)];

    private static readonly Lazy<Assembly[]> GameAssembliesCell = new(() => [.. typeof(Json).Assembly.GetAllReferencedAssemblies()]);

    public static IReadOnlyList<Assembly> GameAssemblies => GameAssembliesCell.Value;

    /// <summary>The permitted type that a name with its module denotes, if there is one.</summary>
    public static Type? Find(string qualifiedName)
    {
        try
        {
            var type = Type.GetType(qualifiedName, FindLoadedAssembly, typeResolver: null, throwOnError: false);
            return type is not null && IsPermitted(type) ? type : null;
        }
        catch (Exception exception) when (exception is ArgumentException or FileLoadException or TypeLoadException)
        {
            return null;
        }
    }

    public override Type BindToType(string? assemblyName, string typeName) =>
        Find($"{typeName}, {assemblyName}") is { } type && (!registeredOnly || IsRegistered(type))
            ? type
            : throw new JsonSerializationException($"'{typeName}' is not one of the game's classes that may be read here.");

    private static bool IsRegistered(Type type)
    {
        if (type.IsArray)
            return IsRegistered(type.GetElementType()!);
        if (!type.GenericTypeArguments.All(IsRegistered))
            return false;
        return !GameAssemblies.Contains(type.Assembly) || JsonPolymorphBuilder.GetTarget(type) is not null;
    }

    private static Assembly? FindLoadedAssembly(AssemblyName name) =>
        GameAssemblies.Concat(AppDomain.CurrentDomain.GetAssemblies()).FirstOrDefault(assembly => assembly.GetName().Name == name.Name);

    private static bool IsPermitted(Type type)
    {
        if (type.IsArray)
            return IsPermitted(type.GetElementType()!);
        if (!type.GenericTypeArguments.All(IsPermitted))
            return false;

        return GameAssemblies.Contains(type.Assembly)
            || (type.IsGenericType && Collections.Contains(type.GetGenericTypeDefinition()))
            || (type.IsValueType && type.Assembly == typeof(Vector2Int).Assembly)
            || Type.GetTypeCode(type) != TypeCode.Object
            || type == typeof(object);
    }
}
