using System.Buffers.Binary;

namespace Core;

public static class MathAlgorithms
{
    /// <summary>Zero when there are no values.</summary>
    public static long Max(params long[] values) => values.Length == 0 ? 0 : values.Max();

    /// <summary>Any 64-bit value, negative ones included, which the generator's own <c>NextInt64</c> never gives.</summary>
    public static long NextSignedInt64(this Random random)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        random.NextBytes(bytes);
        return BinaryPrimitives.ReadInt64LittleEndian(bytes);
    }

    public static float SmoothStep(float min, float max, float value)
    {
        var t = Mathf.Clamp01((value - min) / (max - min));
        return t * t * (3 - 2 * t);
    }

    public static float InOutCubic(float value)
    {
        var t = Mathf.Clamp01(value);
        return t < 0.5f ? 4 * t * t * t : 1 + MathF.Pow(2 * t - 2, 3) / 2;
    }
}
