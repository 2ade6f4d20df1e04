namespace Core;

public sealed class RangeLong(long from = 0, long to = 0) : Range<long>(from, to)
{
    public static RangeLong operator +(RangeLong range, long value) => new(range.From + value, range.To + value);

    public static RangeLong operator -(RangeLong range, long value) => new(range.From - value, range.To - value);

    /// <summary>Ratios above 1 go past the upper bound.</summary>
    public override long Lerp(float ratio) => ratio <= 0 ? From : (long)Math.Round(From + (double)ratio * Length());

    public override long Random() => Lerp(Rng.Value);

    /// <summary>Exact: a float cannot tell Unix times two minutes apart.</summary>
    public bool Contains(long value) => From <= value && value <= To;

    public override RangeLong? Intersect(Range<long>? range) =>
        IsIntersects(range) ? new RangeLong(Math.Max(From, range.From), Math.Min(To, range.To)) : null;
}
