/*
 * Holds a colour as four floats and converts it to and from hex text and packed integers. Parsing
 * ends in Hex, while both outputs share one rounding step. Products and unclamped blends may leave
 * the range 0 to 1; they are cut back only when turned into bytes.
 */
using System.Globalization;

namespace Gemlace.Engine;

/// <summary>An sRGB colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.TrimStart('#');
        if (digits.Length is 3 or 4)
        {
            // Each short digit is doubled and the result read as the long form: "#f80" becomes
            // "ff8800".
            Span<char> doubled = stackalloc char[digits.Length * 2];
            for (var i = 0; i < digits.Length; i++)
                doubled[2 * i] = doubled[2 * i + 1] = digits[i];
            return TryParse(doubled, out color);
        }

        color = default;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;

        // With eight digits alpha is the lowest byte: "#ff000080" gives red at 128/255.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8, (value & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>As 0xAARRGGBB.</summary>
    public uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    /// <summary>
    /// Alpha comes last, as TryParse reads it, whereas ToArgb puts it first.
    /// </summary>
    public override string ToString() => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}{Byte(A):x2}";

    /// <summary>
    /// Adding a half makes the cast round to nearest: 0.5 gives 128, not 127.
    /// </summary>
    private static uint Byte(float channel) => (uint)(Mathf.Clamp01(channel) * 255 + 0.5f);
}
