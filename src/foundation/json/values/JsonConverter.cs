/*
 * Handles null, token kinds and errors once, so that a subclass deals only with text in Serialize
 * and Deserialize. WriteJson and ReadJson are sealed and settle null themselves, so neither hook
 * is called for it. A string token reaches Deserialize as its bare text, an object as its JSON
 * text.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>The base of converters that write a value as one JSON string.</summary>
public abstract class JsonConverter<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(T);

    public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
            writer.WriteNull();
        else if (value is T typed)
            Serialize(typed, writer, serializer);
        else
            throw new JsonException($"Expected {typeof(T).Name} object value");
    }

    public sealed override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        var isString = reader.TokenType == JsonToken.String;
        try
        {
            // Loading stays inside the try: JObject.Load throws on a number, boolean or array, and
            // that surfaces as a JsonException just like a failure in Deserialize.
            return Deserialize(isString ? (string)reader.Value! : JObject.Load(reader).ToString());
        }
        catch (Exception exception)
        {
            var message = FormattableString.Invariant($"Error parsing {typeof(T).Name} {(isString ? "string" : "object")}: {reader.Value}");
            throw new JsonException(message, reader, exception);
        }
    }

    protected virtual void Serialize(T value, JsonWriter writer, JsonSerializer serializer) => writer.WriteValue(value?.ToString());

    protected virtual T? Deserialize(string json) => default;
}
