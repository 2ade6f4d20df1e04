using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>What the converters share.</summary>
internal static class JsonTokens
{
    /// <summary>Reads the value that the reader is at as a tree; null for a JSON null.</summary>
    public static T? Load<T>(JsonReader reader) where T : JContainer
    {
        if (reader.TokenType == JsonToken.Null)
            return null;

        // Left to itself the reader turns any text that looks like a date into one, and a string member gets it back reworded.
        var dates = reader.DateParseHandling;
        reader.DateParseHandling = DateParseHandling.None;
        try
        {
            var token = JToken.Load(reader);
            return token as T ?? throw new JsonException($"Unexpected token {token.Type} when parsing a {typeof(T).Name}", reader);
        }
        finally
        {
            reader.DateParseHandling = dates;
        }
    }

    /// <summary>A new instance of a member's declared collection class, or of the usual one when that is an interface.</summary>
    public static TCollection NewCollection<TCollection, TUsual>(Type declared) where TUsual : TCollection, new() =>
        declared.IsInterface ? new TUsual() : (TCollection)Activator.CreateInstance(declared, nonPublic: true)!;

    public static void WriteItem(JsonWriter writer, object? item, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(item);
        serializer.Serialize(writer, item);
    }
}
