using System.Numerics;

namespace Gemlace.Engine;

/// <summary>The run's shared random source. A run with a seed repeats exactly.</summary>
public static class Rng
{
    private static readonly RunLocal<Random> Cell = new(() => Run.Options.Seed is { } seed ? new Random(seed) : new Random());

    public static Random Source => Cell.Value;

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector2 InsideUnitCircle => new Vector2(MathF.Sqrt(Value), 0).Rotated(Value * 360);

    /// <summary>A point on the sphere of radius 1, every direction as likely as any other.</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            var z = 2 * Value - 1;
            var angle = Value * MathF.Tau;
            var ring = MathF.Sqrt(1 - z * z);
            return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        }
    }

    public static void Seed(int seed) => Cell.Value = new Random(seed);

    /// <summary>The upper bound is excluded; an empty range gives its lower bound.</summary>
    public static int Range(int min, int max) => max > min ? Source.Next(min, max) : min;

    public static float Range(float min, float max) => min + (max - min) * Value;
}
