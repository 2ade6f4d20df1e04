/*
 * Holds a span of seconds that adds up when merged: 600 and 300 make 900.
 */
using Newtonsoft.Json;

namespace Core.Items;

/// <summary>A time, in seconds, for which an item can be used without being spent.</summary>
[JsonPolymorph]
internal sealed class UnlimitedPack(ItemReference reference, long period = 0) : Pack(reference)
{
    public UnlimitedPack() : this(new ItemReference(""))
    {
    }

    [JsonProperty("Period")]
    public long Period { get; private set; } = period;

    /// <summary>
    /// Only zero is empty, so a negated pack of -600 still counts as a change for ItemManager to
    /// apply.
    /// </summary>
    public override bool Empty => Period == 0;

    /// <summary>
    /// Writes to this instance, so whoever shares it sees the new period.
    /// </summary>
    public static void SetPeriod(UnlimitedPack pack, long period) => pack.Period = period;

    public string PeriodTooltip() => PeriodExtensions.Verbose(Period);

    public override string ToString() => $"{base.ToString()}:{PeriodTooltip()}";

    protected override IPack Combine(IPack other) => new UnlimitedPack(Reference, Period + ((UnlimitedPack)other).Period);
}
