/*
 * Pairs numeric writing with strict reading: a value the base cannot convert ends in an exception
 * that keeps its cause.
 */
using Newtonsoft.Json;
using System.Globalization;

namespace Core;

/// <summary>Writes an enumeration by number.</summary>
public sealed class JsonConverterIntEnum : JsonConverterEnum
{
    /// <summary>
    /// Converting to the underlying type writes a long-based member from a long, without narrowing.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is null ? null : Convert.ChangeType(value, Enum.GetUnderlyingType(value.GetType()), CultureInfo.InvariantCulture));

    private protected override object? OnUnknownValue(JsonReader reader, Type objectType, Exception cause) =>
        throw new JsonException($"Error converting value {reader.Value} to type '{objectType.Name}'.", reader, cause);
}
