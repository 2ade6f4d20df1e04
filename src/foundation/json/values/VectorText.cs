using System.Globalization;
using System.Numerics;

namespace Core;

/// <summary>The "x;y" form of vectors.</summary>
internal static class VectorText
{
    private const NumberStyles Style = NumberStyles.Number | NumberStyles.AllowExponent;

    public static string Join(params int[] parts) => string.Join(';', parts.Select(part => part.ToString(CultureInfo.InvariantCulture)));

    public static string Join(params float[] parts) => string.Join(';', parts.Select(Format));

    /// <summary>The first so many numbers; any further ones are ignored.</summary>
    public static T[] Split<T>(string text, int count) where T : INumberBase<T>
    {
        var parts = text.Split(';');
        return parts.Length >= count
            ? [.. parts.Take(count).Select(part => T.Parse(part, Style, CultureInfo.InvariantCulture))]
            : throw new FormatException($"Expected {count} numbers.");
    }

    // Adding zero turns the negative zero that rounding can leave into a plain one.
    private static string Format(float part) => (Math.Round((double)part, 3) + 0.0).ToString("G15", CultureInfo.InvariantCulture);
}
