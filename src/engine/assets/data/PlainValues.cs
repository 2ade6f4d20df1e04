/*
 * Turns single JSON values into .NET values of a wanted type. Covers tells whether a type is
 * written that way, Fits whether a token has the right JSON kind, and Read does the conversion.
 * Both Covers and Fits consult the FromText table, so a type added there is accepted as a string
 * by all three.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Gemlace.Engine;

/// <summary>The types that a data file writes as one number, flag or string.</summary>
internal static class PlainValues
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// Parsing ignores the machine's culture. A DateTime without an offset counts as UTC and one
    /// with an offset is converted, so 12:00+02:00 becomes 10:00 UTC.
    /// </summary>
    private static readonly Dictionary<Type, Func<string, object>> FromText = new()
    {
        [typeof(string)] = text => text,
        [typeof(char)] = text => char.Parse(text),
        [typeof(Guid)] = text => Guid.Parse(text),
        [typeof(Version)] = Version.Parse,
        [typeof(TimeSpan)] = text => TimeSpan.Parse(text, Invariant),
        [typeof(DateTime)] = text => DateTime.Parse(text, Invariant, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal),
        [typeof(Color)] = text => Color.TryParse(text, out var color)
            ? color
            : throw new FormatException("Write \"#rrggbb\" or \"#rrggbbaa\"."),
    };

    public static bool Covers(Type type) => type.IsEnum || type.IsPrimitive || type == typeof(decimal) || FromText.ContainsKey(type);

    /// <summary>Whether the value is of the JSON kind that the type is written as. "5" is no number, and 1.5 no integer.</summary>
    public static bool Fits(JToken value, Type type) => value.Type switch
    {
        JTokenType.String => type.IsEnum || FromText.ContainsKey(type),
        JTokenType.Boolean => type == typeof(bool),
        JTokenType.Integer => !type.IsEnum && Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal,
        JTokenType.Float => Type.GetTypeCode(type) is >= TypeCode.Single and <= TypeCode.Decimal,
        _ => false,
    };

    /// <summary>
    /// Throws on bad text. Enums and table types need a string here, as the cast fails on anything
    /// else.
    /// </summary>
    public static object Read(object value, Type type)
    {
        if (type.IsEnum)
        {
            return Enum.TryParse(type, (string)value, ignoreCase: true, out var member)
                ? member
                : throw new FormatException($"'{value}' is not one of {string.Join(", ", Enum.GetNames(type))}.");
        }

        // Numbers and flags go through ChangeType, which range-checks integers: a long 2 becomes
        // an int 2, but 300 for a byte throws OverflowException.
        return FromText.TryGetValue(type, out var parse) ? parse((string)value) : Convert.ChangeType(value, type, Invariant);
    }
}
