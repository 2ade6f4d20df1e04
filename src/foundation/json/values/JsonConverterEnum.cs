/*
 * Reads plain and nullable enumerations for derived converters, which supply the writing and
 * decide what an unreadable value becomes. ReadJson first settles null and rejects other token
 * kinds with an exception; only a failed conversion of a string or integer goes to OnUnknownValue.
 */
using Newtonsoft.Json;
using System.Globalization;

namespace Core;

/// <summary>The reading that the enumeration converters share: a member's name or its number.</summary>
public abstract class JsonConverterEnum : JsonConverter
{
    /// <summary>What a JSON null gives an optional enumeration.</summary>
    private protected virtual object? NullValue => null;

    public sealed override bool CanConvert(Type objectType) => EnumOf(objectType).IsEnum;

    public sealed override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return objectType.IsNullable()
                ? NullValue
                : throw new JsonException($"Cannot convert null value to {objectType.Name}.", reader);
        }

        if (reader.TokenType is not (JsonToken.String or JsonToken.Integer))
            throw new JsonException($"Unexpected token {reader.TokenType} when parsing enum.", reader);

        try
        {
            // Enum.Parse is case-sensitive and also accepts digits, so "2" reads like 2. A number
            // without a matching member is still returned as a value; one beyond the int range,
            // such as 3000000000, overflows and goes to OnUnknownValue.
            return reader.Value is string name
                ? Enum.Parse(EnumOf(objectType), name)
                : Enum.ToObject(EnumOf(objectType), Convert.ToInt32(reader.Value, CultureInfo.InvariantCulture));
        }
        catch (Exception exception) when (exception is ArgumentException or OverflowException or InvalidCastException)
        {
            return OnUnknownValue(reader, objectType, exception);
        }
    }

    private protected abstract object? OnUnknownValue(JsonReader reader, Type objectType, Exception cause);

    private static Type EnumOf(Type type) => Nullable.GetUnderlyingType(type) ?? type;
}
