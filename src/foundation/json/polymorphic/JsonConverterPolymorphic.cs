using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>For a member that holds one keyed object. Without a usable key it is read as a plain <typeparamref name="T"/>.</summary>
public sealed class JsonConverterPolymorphic<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        JsonPolymorph.Write(writer, value, serializer);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (JsonTokens.Load<JObject>(reader) is not { } json)
            return null;

        return JsonPolymorph.TryDeserialize<T>(json, serializer, null, out var item)
            ? item
            : JsonPolymorph.ReadAs(json, typeof(T), serializer);
    }
}
