using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>Writes and reads one object together with the key of its class.</summary>
public static class JsonPolymorph
{
    private const string KeyProperty = "__type";
    private const string NameProperty = "$type";

    public static JObject Serialize<T>(T item, JsonSerializer serializer) where T : notnull
    {
        var json = JObject.FromObject(item, serializer);
        if (typeof(T).IsSealed)
            return json;

        var type = item.GetType();
        json.AddFirst(JsonPolymorphBuilder.GetTarget(type) is { } key
            ? new JProperty(KeyProperty, key)
            : new JProperty(NameProperty, $"{type.FullName}, {type.Assembly.GetName().Name}"));
        return json;
    }

    /// <summary>Gives nothing when the object names no class of the game that is a <typeparamref name="T"/>.</summary>
    /// <param name="serializer">Without one the library's defaults apply, not the shared settings.</param>
    public static T? Deserialize<T>(JObject jObject, JsonSerializer? serializer = null, Type? type = null) =>
        TryDeserialize<T>(jObject, serializer, type, out var item) ? item : default;

    internal static bool TryDeserialize<T>(JObject json, JsonSerializer? serializer, Type? type, [MaybeNullWhen(false)] out T item)
    {
        type = typeof(T).IsSealed ? typeof(T) : type ?? ClassOf(json);

        // What a server sent may name only registered classes, or the declared one itself.
        if (serializer?.SerializationBinder == JsonTypeBinder.RegisteredOnly && type is not null && type != typeof(T)
            && JsonPolymorphBuilder.GetTarget(type) is null)
            type = null;

        // Checked before anything is constructed: the text may come from a link or a server.
        item = typeof(T).IsAssignableFrom(type) ? (T?)ReadAs(json, type, serializer) : default;
        return typeof(T).IsAssignableFrom(type) && item is not null;
    }

    /// <summary>The converters' form: a key for a registered class, nothing for any other.</summary>
    internal static void Write(JsonWriter writer, object? item, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(item);
        var json = JObject.FromObject(item, serializer);
        if (JsonPolymorphBuilder.GetTarget(item.GetType()) is { } key)
            json.AddFirst(new JProperty(KeyProperty, key));
        json.WriteTo(writer);
    }

    internal static object? ReadAs(JObject json, Type type, JsonSerializer? serializer)
    {
        // The class is settled; left in, the name would make the serializer choose again.
        if (json.ContainsKey(NameProperty))
        {
            json = (JObject)json.DeepClone();
            json.Remove(NameProperty);
        }

        return json.ToObject(type, serializer ?? JsonSerializer.CreateDefault());
    }

    internal static JObject RequireObject(JToken json) =>
        json as JObject ?? throw new JsonException($"Expected an object at '{json.Path}', not {json.Type}.");

    private static Type? ClassOf(JObject json) =>
        JsonPolymorphBuilder.GetClass((string?)json[KeyProperty])
        ?? ((string?)json[NameProperty] is { Length: > 0 } name ? JsonTypeBinder.Find(name) : null);
}
