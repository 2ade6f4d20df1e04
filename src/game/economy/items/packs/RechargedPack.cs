/*
 * Describes a timed change to a recharging item. AbstractItemProvider sends packs of this class to
 * the recharge records instead of its own Profile.
 */
using Newtonsoft.Json;

namespace Core.Items;

internal enum RechargeType
{
    Capacity,
    Interval,
}

/// <summary>For a time, more capacity for a recharging item, or seconds off its interval.</summary>
[JsonPolymorph]
internal sealed class RechargedPack(
    ItemReference reference, RechargeType type = RechargeType.Capacity, int amount = 0, long period = 0)
    : Pack(reference)
{
    public RechargedPack() : this(new ItemReference(""))
    {
    }

    [JsonProperty("Type")]
    public RechargeType Type { get; private set; } = type;

    [JsonProperty("Amount")]
    public int Amount { get; private set; } = amount;

    [JsonProperty("Period")]
    public long Period { get; private set; } = period;

    /// <summary>
    /// Both parts are needed: 5 units for 0 seconds is as empty as 0 units.
    /// </summary>
    public override bool Empty => Amount == 0 || Period == 0;

    public string PeriodTooltip() => PeriodExtensions.Verbose(Period);

    public override string ToString() => $"{base.ToString()}:{Type} {Amount} for {PeriodTooltip()}";

    /// <summary>
    /// Capacity and interval packs give null, so Merge answers false. Within one type both numbers
    /// add up: 2 for 60 seconds and 3 for 30 make 5 for 90.
    /// </summary>
    protected override IPack? Combine(IPack other) =>
        other is RechargedPack pack && pack.Type == Type
            ? new RechargedPack(Reference, Type, Amount + pack.Amount, Period + pack.Period)
            : null;
}
