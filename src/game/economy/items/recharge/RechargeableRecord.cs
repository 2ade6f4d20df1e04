using Newtonsoft.Json;

namespace Core.Items;

/// <summary>
/// The saved side of a recharge timer: where its countdown stands, and the running changes of capacity and interval.
/// </summary>
internal sealed class RechargeableRecord(ItemReference reference) : ItemRecord(reference)
{
    [JsonProperty("Timestamp")]
    private long _timestamp;

    [JsonProperty("Capacity", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<Modification> _capacity = [];

    [JsonProperty("Interval", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<Modification> _interval = [];

    /// <summary>The moment from which the next unit is counted.</summary>
    public long Timestamp
    {
        get => _timestamp;
        set => Set(ref _timestamp, value);
    }

    /// <summary>A modification can be granted, but never taken back.</summary>
    public override bool Check(IPack pack, bool negate) =>
        !negate && pack is RechargedPack { Amount: > 0, Period: > 0 } && pack.Reference == Reference;

    public override bool Apply(IPack pack)
    {
        if (!Check(pack, negate: false) || pack is not RechargedPack { Type: RechargeType.Capacity or RechargeType.Interval } grant)
            return false;

        var list = grant.Type == RechargeType.Capacity ? _capacity : _interval;
        AddModification(list, grant.Amount, TimeMachine.NowUnixSeconds() + grant.Period);
        return true;
    }

    /// <summary>
    /// The extra capacity if there is any, else the shortened interval, with the time left to the oldest grant.
    /// </summary>
    public override IPack ToPack() =>
        Summarize(RechargeType.Capacity, _capacity)
        ?? Summarize(RechargeType.Interval, _interval)
        ?? new RechargedPack(Reference);

    public int GetCapacityIncrease() => SumAmount(_capacity);

    public int GetIntervalDecrease() => SumAmount(_interval);

    /// <summary>Drops what has expired, and answers whether anything had.</summary>
    public bool CleanupCapacity() => Cleanup(_capacity) > 0;

    /// <inheritdoc cref="CleanupCapacity"/>
    public bool CleanupInterval() => Cleanup(_interval) > 0;

    private static int SumAmount(List<Modification> modifications) =>
        modifications.Count == 0 ? 0 : modifications.Sum(entry => entry.Amount);

    private RechargedPack? Summarize(RechargeType type, List<Modification> list) =>
        SumAmount(list) is not 0 and var sum
            ? new RechargedPack(Reference, type, sum, list[0].Expire - TimeMachine.NowUnixSeconds())
            : null;

    private void AddModification(List<Modification> list, int amount, long expire)
    {
        list.Add(new Modification(amount, expire));
        SetDirty();
    }

    private int Cleanup(List<Modification> list)
    {
        var removed = list.RemoveAll(entry => entry.Expire >= 0 && TimeMachine.NowUnixSeconds() >= entry.Expire);
        if (removed > 0)
            SetDirty();
        return removed;
    }

    /// <summary>Units of capacity or seconds off the interval, until a Unix time. A negative time never comes.</summary>
    private sealed record Modification(int Amount, long Expire);
}
