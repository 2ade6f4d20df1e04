/*
 * Stores a set as a JSON array and rebuilds it element by element through the serializer. A JSON
 * null gives an empty set, and repeated elements collapse into one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>Reads a set anew instead of adding to the member's, and leaves nulls out.</summary>
public sealed class JsonConverterHashSet<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(ISet<T>).IsAssignableFrom(objectType);

    /// <summary>
    /// Passed on as a list, which CanConvert does not match, so the serializer cannot come back to
    /// this converter.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, ((IEnumerable<T>)value!).ToList());

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var set = JsonTokens.NewCollection<ISet<T>, HashSet<T>>(objectType);
        foreach (var json in JsonTokens.Load<JArray>(reader) ?? [])
        {
            if (json.Type != JTokenType.Null && json.ToObject<T>(serializer) is { } item)
                set.Add(item);
        }

        return set;
    }
}
