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

    /// <summary>
    /// How far apart two colours look to a person, on the scale where a difference of 1 is just seen side by side
    /// (CIEDE2000). Straight distance in CIELAB overstates how far apart strong colours lie, so two bright pinks that are
    /// 30 apart there can be hard to tell at a glance; this weighs lightness, strength and hue as the eye does.
    /// </summary>
    public static float Seen(Vector3 lab1, Vector3 lab2) => Seen(lab1, lab2, 1);

    /// <summary>
    /// As <see cref="Seen(Vector3, Vector3)"/>, with the steps of strength and hue counted at a share of their weight:
    /// over a small patch the eye takes in lightness nearly as well as over a large one, but strength and hue far less,
    /// so two colours apart mostly in hue run together on small cells. <paramref name="hueAndStrengthDivisor"/> divides
    /// those two steps; 1 weighs them as for large patches.
    /// </summary>
    public static float Seen(Vector3 lab1, Vector3 lab2, float hueAndStrengthDivisor)
    {
        var (l1, a1, b1) = (lab1.X, lab1.Y, lab1.Z);
        var (l2, a2, b2) = (lab2.X, lab2.Y, lab2.Z);
        var meanChroma = (Hypot(a1, b1) + Hypot(a2, b2)) / 2;
        var g = 0.5 * (1 - Math.Sqrt(Math.Pow(meanChroma, 7) / (Math.Pow(meanChroma, 7) + Math.Pow(25, 7))));
        var (a1p, a2p) = (a1 * (1 + g), a2 * (1 + g));
        var (c1, c2) = (Hypot(a1p, b1), Hypot(a2p, b2));
        var (h1, h2) = (Hue(a1p, b1), Hue(a2p, b2));

        var dl = l2 - l1;
        var dc = c2 - c1;
        var dh = c1 * c2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        var dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Radians(dh / 2));

        var l = (l1 + l2) / 2.0;
        var c = (c1 + c2) / 2;
        var h = c1 * c2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Radians(h - 30)) + 0.24 * Math.Cos(Radians(2 * h)) + 0.32 * Math.Cos(Radians(3 * h + 6))
            - 0.20 * Math.Cos(Radians(4 * h - 63));
        var sl = 1 + 0.015 * (l - 50) * (l - 50) / Math.Sqrt(20 + (l - 50) * (l - 50));
        var sc = hueAndStrengthDivisor * (1 + 0.045 * c);
        var sh = hueAndStrengthDivisor * (1 + 0.015 * c * t);
        var rt = -2 * Math.Sqrt(Math.Pow(c, 7) / (Math.Pow(c, 7) + Math.Pow(25, 7))) * Math.Sin(Radians(60 * Math.Exp(-Math.Pow((h - 275) / 25, 2))));
        var (tl, tc, th) = (dl / sl, dc / sc, dH / sh);
        return (float)Math.Sqrt(tl * tl + tc * tc + th * th + rt * tc * th);

        static double Hypot(double x, double y) => Math.Sqrt(x * x + y * y);
        static double Hue(double a, double b) => a == 0 && b == 0 ? 0 : (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
        static double Radians(double degrees) => degrees * Math.PI / 180;
    }

    public static float Seen(Color a, Color b) => Seen(ToLab(a), ToLab(b));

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
