/*
 * The registry maps keys to classes for reading and classes to keys for writing. The first lookup
 * builds it from the marked classes of the game's assemblies, and later lookups share it. A key
 * clash throws during that build, and the Lazy rethrows the same error on each later lookup.
 */
using System.Reflection;

namespace Core;

/// <summary>The keys of all classes that carry <see cref="JsonPolymorphAttribute"/>, collected once.</summary>
public static class JsonPolymorphBuilder
{
    // Only the marked classes are loaded, as the assemblies' metadata names them.
    private static readonly Lazy<Registry> Shared =
        new(() => new Registry(ProgramTypes.Marked(typeof(JsonPolymorphAttribute), JsonTypeBinder.GameAssemblies)));

    /// <summary>
    /// Looks up the exact class: a subclass without its own mark gets null even if its base is
    /// registered.
    /// </summary>
    public static string? GetTarget(Type type) => Shared.Value.TYPES.GetValueOrDefault(type);

    public static Type? GetClass(string? type) => string.IsNullOrEmpty(type) ? null : Shared.Value.CLASSES.GetValueOrDefault(type);

    internal sealed class Registry
    {
        public readonly Dictionary<string, Type> CLASSES = [];
        public readonly Dictionary<Type, string> TYPES = [];

        public Registry(IEnumerable<Type> types)
        {
            foreach (var type in types.Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false }))
            {
                // An attribute left at its default holds the marker "$Type", which is replaced by
                // the class's short name.
                if (type.GetCustomAttribute<JsonPolymorphAttribute>(inherit: false) is { } marker)
                    Register(marker.Type == JsonPolymorphAttribute.TYPE ? type.Name : marker.Type, type);
            }
        }

        public void Register(string key, Type type)
        {
            // Registering a class again under its key is harmless, but two classes of one short
            // name in different namespaces clash unless one is given its own key.
            if (CLASSES.TryGetValue(key, out var earlier) && earlier != type)
            {
                throw new InvalidOperationException(
                    $"[JsonPolymorphBuilder] Two different types registered on the same key: {key} -> {type}, {earlier}");
            }

            CLASSES[key] = type;
            TYPES[type] = key;
        }
    }
}
