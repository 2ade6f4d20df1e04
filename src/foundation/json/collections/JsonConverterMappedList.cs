/*
 * Only the values are stored; the dictionary's keys are not written. On reading, each entry is
 * built by the serializer and filed under its Key, so one held under "a" whose Key is "b" comes
 * back under "b".
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>Writes a dictionary as the array of its values, and files each under its own key again.</summary>
public sealed class JsonConverterMappedList<T> : JsonConverter where T : IMappedListEntry
{
    public override bool CanConvert(Type objectType) => typeof(IDictionary<string, T>).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var entry in ((IDictionary<string, T>)value!).Values)
            JsonTokens.WriteItem(writer, entry, serializer);
        writer.WriteEndArray();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var map = JsonTokens.NewCollection<IDictionary<string, T>, Dictionary<string, T>>(objectType);
        foreach (var json in JsonTokens.Load<JArray>(reader) ?? [])
        {
            // Null elements are left out. Key must already be set when the entry has been read,
            // and Add throws if two entries share it.
            if (json.Type != JTokenType.Null && json.ToObject<T>(serializer) is { } entry)
                map.Add(entry.Key, entry);
        }

        return map;
    }
}
