using System.Numerics;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>How different two colours look: their distance in CIELAB, where black to white is 100.</summary>
internal static class ColorDistance
{
    private static readonly Vector3 ToX = new(0.4339f, 0.3762f, 0.1899f);
    private static readonly Vector3 ToY = new(0.2126f, 0.7152f, 0.0722f);
    private static readonly Vector3 ToZ = new(0.0177f, 0.1095f, 0.8728f);

    // The three weights above, inverted: from the mixture back to the light of each channel.
    private static readonly Matrix4x4 FromXyz = Matrix4x4.Invert(
        new Matrix4x4(ToX.X, ToX.Y, ToX.Z, 0, ToY.X, ToY.Y, ToY.Z, 0, ToZ.X, ToZ.Y, ToZ.Z, 0, 0, 0, 0, 1), out var inverse)
        ? inverse
        : Matrix4x4.Identity;

    public static float Between(Color a, Color b) => Vector3.Distance(ToLab(a), ToLab(b));

    /// <summary>Lightness, then the green-red and the blue-yellow axes.</summary>
    public static Vector3 ToLab(Color color)
    {
        var light = new Vector3(Linear(color.R), Linear(color.G), Linear(color.B));
        var (x, y, z) = (Perceived(Vector3.Dot(light, ToX)), Perceived(Vector3.Dot(light, ToY)), Perceived(Vector3.Dot(light, ToZ)));
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));
    }

    /// <summary>The colour of a point in CIELAB; one outside what a screen shows comes back clipped to it.</summary>
    public static Color FromLab(Vector3 lab, float alpha = 1)
    {
        var y = (lab.X + 16) / 116;
        var (x, z) = (y + lab.Y / 500, y - lab.Z / 200);
        var xyz = new Vector3(Unperceived(x), Unperceived(y), Unperceived(z));
        var light = Solve(xyz);
        return new Color(Gamma(light.X), Gamma(light.Y), Gamma(light.Z), alpha);
    }

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    private static float Gamma(float light)
    {
        light = Math.Clamp(light, 0, 1);
        return light <= 0.0031308f ? light * 12.92f : 1.055f * MathF.Pow(light, 1 / 2.4f) - 0.055f;
    }

    private static float Perceived(float light) => light > 0.008856f ? MathF.Cbrt(light) : 7.787f * light + 16f / 116;

    private static float Unperceived(float value) => value > 0.2069f ? value * value * value : (value - 16f / 116) / 7.787f;

    private static Vector3 Solve(Vector3 xyz) => new(
        FromXyz.M11 * xyz.X + FromXyz.M12 * xyz.Y + FromXyz.M13 * xyz.Z,
        FromXyz.M21 * xyz.X + FromXyz.M22 * xyz.Y + FromXyz.M23 * xyz.Z,
        FromXyz.M31 * xyz.X + FromXyz.M32 * xyz.Y + FromXyz.M33 * xyz.Z);
}
