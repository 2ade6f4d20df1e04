namespace Gemlace.Engine;

/// <summary>A start value drawn anew for each particle. Write one number, or a pair: <c>Speed = (2, 4)</c>.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public static implicit operator ParticleRange((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick(Random random) => Mathf.Lerp(Min, Max, random.NextSingle());
}
