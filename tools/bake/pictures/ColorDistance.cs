/*
 * Decodes each colour's channels to linear light, weighs them into three sums, bends those by a
 * cube root and measures the straight line between the two resulting points.
 */
using System.Numerics;

namespace Gemlace.Bake;

/// <summary>How different two colours look: their distance in CIELAB, where black to white is 100.</summary>
internal static class ColorDistance
{
    public static float Between(Color a, Color b) => Vector3.Distance(ToLab(a), ToLab(b));

    private static Vector3 ToLab(Color color)
    {
        var light = new Vector3(Linear(color.R), Linear(color.G), Linear(color.B));
        // Each row of weights adds up to 1, so a grey gives x = y = z and only its lightness
        // differs from another grey's.
        var x = Perceived(Vector3.Dot(light, new Vector3(0.4339f, 0.3762f, 0.1899f)));
        var y = Perceived(Vector3.Dot(light, new Vector3(0.2126f, 0.7152f, 0.0722f)));
        var z = Perceived(Vector3.Dot(light, new Vector3(0.0177f, 0.1095f, 0.8728f)));
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));
    }

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float Perceived(float light) => light > 0.008856f ? MathF.Cbrt(light) : 7.787f * light + 16f / 116;
}
