/*
 * Stores an end time rather than the seconds left, so the period runs down without a tick.
 */
using Newtonsoft.Json;

namespace Core.Items;

/// <summary>The moment until which an item is unlimited.</summary>
internal sealed class UnlimitedRecord(ItemReference reference) : ItemRecord(reference)
{
    [JsonProperty("Timestamp")]
    private long _timestamp;

    /// <summary>The seconds left.</summary>
    public long Duration => Math.Max(0, _timestamp - TimeMachine.NowUnixSeconds());

    public override bool Check(IPack pack, bool negate) => pack is UnlimitedPack;

    public override bool Apply(IPack pack)
    {
        if (pack is not UnlimitedPack time || time.Reference != Reference)
            return false;

        // Extends from the later of the stored end and now: with 100 seconds left, a period of 60
        // leaves 160, and after expiry it leaves the full 60.
        Set(ref _timestamp, Math.Max(_timestamp, TimeMachine.NowUnixSeconds()) + time.Period);
        return true;
    }

    public override IPack ToPack() => new UnlimitedPack(Reference, Duration);
}
