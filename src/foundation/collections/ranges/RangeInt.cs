/*
 * Supplies the whole-number arithmetic that the base range leaves abstract.
 */
namespace Core;

public sealed class RangeInt(int from = 0, int to = 0) : Range<int>(from, to)
{
    /// <summary>Ratios above 1 go past the upper bound.</summary>
    public override int Lerp(float ratio) => ratio <= 0 ? From : (int)Math.Round(From + (double)ratio * Length());

    /// <summary>
    /// The added 1 is there because To itself belongs to the range.
    /// </summary>
    public override int Random() => Rng.Range(From, To + 1);

    public override RangeInt? Intersect(Range<int>? range) =>
        IsIntersects(range) ? new RangeInt(Math.Max(From, range.From), Math.Min(To, range.To)) : null;
}
