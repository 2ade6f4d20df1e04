namespace Gemlace.Engine;

/// <summary>Smooth gradient noise over the plane, with values from 0 to 1. The same point always gives the same value.</summary>
public static class Perlin
{
    // Each lattice corner draws one of eight gradients from a fixed shuffle of 0 to 255, repeated once.
    private static readonly byte[] Permutation = MakePermutation();

    public static float Noise(Vector2 point) => Noise(point.X, point.Y);

    public static float Noise(float x, float y)
    {
        var (cellX, cellY) = (MathF.Floor(x), MathF.Floor(y));
        var (ix, iy) = ((int)cellX & 255, (int)cellY & 255);
        var (fx, fy) = (x - cellX, y - cellY);
        var (u, v) = (Fade(fx), Fade(fy));

        var a = Permutation[ix] + iy;
        var b = Permutation[ix + 1] + iy;
        var bottom = Mathf.LerpUnclamped(Gradient(Permutation[a], fx, fy), Gradient(Permutation[b], fx - 1, fy), u);
        var top = Mathf.LerpUnclamped(Gradient(Permutation[a + 1], fx, fy - 1), Gradient(Permutation[b + 1], fx - 1, fy - 1), u);

        // Gradients of length √½ keep the raw value within ±½.
        return Mathf.Clamp01(0.5f + Mathf.LerpUnclamped(bottom, top, v));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    } * ((hash & 7) < 4 ? 0.5f : 0.7071068f);

    private static byte[] MakePermutation()
    {
        var shuffle = new byte[256];
        for (var i = 0; i < shuffle.Length; i++)
            shuffle[i] = (byte)i;
        new Random(1983).Shuffle(shuffle);

        var table = new byte[514];
        for (var i = 0; i < table.Length; i++)
            table[i] = shuffle[i & 255];
        return table;
    }
}
