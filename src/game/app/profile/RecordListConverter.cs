using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>
/// A list of records inside a record; one that can't be read is left out, as <see cref="RecordReading"/> says.
/// Keyed lists carry the key of each element's class, plain ones are written as the serializer writes a list.
/// </summary>
internal sealed class RecordListConverter(bool keyed) : JsonConverter
{
    public override bool CanWrite => keyed;

    public override bool CanConvert(Type objectType) => typeof(IList).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var item in (IEnumerable)value!)
            JsonPolymorph.SerializeInto(writer, item, serializer);
        writer.WriteEndArray();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return existingValue;

        var element = objectType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        // Left to itself the reader turns any text that looks like a date into one.
        var dates = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        JArray items;
        try
        {
            items = JArray.Load(reader);
        }
        finally
        {
            reader.DateParseHandling = dates;
        }

        foreach (var (index, json) in items.Index())
        {
            if (RecordReading.TryRead(json, RecordReading.NameOf(json, index), each => Read(each, element, serializer), out var item) && element.IsInstanceOfType(item))
                list.Add(item);
        }

        return list;
    }

    private object? Read(JToken json, Type element, JsonSerializer serializer) =>
        keyed ? JsonPolymorph.Deserialize<object>((JObject)json, serializer) : json.ToObject(element, serializer);
}
