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
        if (!typeof(T).IsSealed)
            json.AddFirst(ClassProperty(item.GetType()));
        return json;
    }

    /// <summary>Writes the object as <see cref="Serialize{T}"/> forms it.</summary>
    public static void SerializeInto<T>(JsonWriter writer, T item, JsonSerializer serializer) where T : notnull
    {
        if (writer is not JTokenWriter tree)
        {
            Serialize(item, serializer).WriteTo(writer);
            return;
        }

        // Into a tree being built (a copy of the profile) the object is written in place, and its class put first
        // afterwards: made as a tree of its own and then written into the other, every record of a copy was built twice
        // over, and one nested in another more times still.
        var written = WrittenInPlace(tree, item, serializer);
        if (!typeof(T).IsSealed)
            written.AddFirst(ClassProperty(item.GetType()));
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
        var json = writer is JTokenWriter tree ? WrittenInPlace(tree, item, serializer) : JObject.FromObject(item, serializer);
        if (JsonPolymorphBuilder.GetTarget(item.GetType()) is { } key)
            json.AddFirst(new JProperty(KeyProperty, key));
        if (writer is not JTokenWriter)
            json.WriteTo(writer);
    }

    private static JProperty ClassProperty(Type type) => JsonPolymorphBuilder.GetTarget(type) is { } key
        ? new JProperty(KeyProperty, key)
        : new JProperty(NameProperty, $"{type.FullName}, {type.Assembly.GetName().Name}");

    // What the serializer wrote of the object at the tree's current place: the object that it has just closed.
    private static JObject WrittenInPlace(JTokenWriter tree, object item, JsonSerializer serializer)
    {
        serializer.Serialize(tree, item);
        return tree.CurrentToken as JObject
            ?? throw new JsonException($"{item.GetType().Name} was not written as an object: {tree.CurrentToken?.Type}.");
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
