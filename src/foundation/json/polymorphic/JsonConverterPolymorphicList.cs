/*
 * Each element goes through JsonPolymorph, which writes the key of its class and uses it to choose
 * the class on reading. A JSON null in place of the array gives an empty collection.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>For a list of keyed objects. Elements whose class is unknown are dropped.</summary>
public sealed class JsonConverterPolymorphicList<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(IEnumerable<T>).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var item in (IEnumerable<T>)value!)
            JsonPolymorph.Write(writer, item, serializer);
        writer.WriteEndArray();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var list = new List<T>();
        foreach (var json in JsonTokens.Load<JArray>(reader) ?? [])
        {
            // An element that is no object, null included, throws in RequireObject; only objects
            // that yield no T are dropped.
            if (JsonPolymorph.TryDeserialize<T>(JsonPolymorph.RequireObject(json), serializer, null, out var item))
                list.Add(item);
        }

        // A declared type other than an array must be able to hold a List.
        return objectType.IsArray ? list.ToArray() : list;
    }
}
