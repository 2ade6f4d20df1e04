/*
 * Supplies the float arithmetic that the base range leaves abstract.
 */
namespace Core;

public sealed class RangeFloat(float from = 0, float to = 0) : Range<float>(from, to)
{
    public override float Lerp(float ratio) => Mathf.Lerp(From, To, ratio);

    public override float Random() => Rng.Range(From, To);

    /// <summary>
    /// [0:1] and [1:2] only touch, so they give null.
    /// </summary>
    public override RangeFloat? Intersect(Range<float>? range) =>
        IsIntersects(range) ? new RangeFloat(Math.Max(From, range.From), Math.Min(To, range.To)) : null;
}
