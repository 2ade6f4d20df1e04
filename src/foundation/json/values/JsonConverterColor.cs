/*
 * Turns a colour into hex text and back; text that does not parse gives a colour instead of an
 * exception.
 */
using Newtonsoft.Json;

namespace Core;

/// <summary>Writes "RRGGBB", without alpha. Reads 3, 4, 6 or 8 digits; anything else is white.</summary>
public sealed class JsonConverterColor : JsonConverter<Color>
{
    protected override void Serialize(Color value, JsonWriter writer, JsonSerializer serializer) =>
        writer.WriteValue($"{value.ToArgb() & 0xffffff:X6}");

    protected override Color Deserialize(string json)
    {
        // Doubles each digit of the short forms, so "F80" parses as "FF8800".
        var digits = json.Length is 3 or 4 ? string.Concat(json.Select(digit => new string(digit, 2))) : json;
        return Color.TryParse(digits, out var color) ? color : Color.White;
    }
}
