/*
 * Keeps the recharge records by asset id and makes one on first request, so a caller need not
 * handle a missing record.
 */
using Newtonsoft.Json;

namespace Core.Items;

[JsonPolymorph]
internal sealed class RechargeableProfile : ProfileRecord
{
    [JsonProperty("Rechargeables", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterMappedList<RechargeableRecord>))]
    private Dictionary<string, RechargeableRecord> _rechargeables = [];

    /// <summary>A missing record is made, and counts from now.</summary>
    public RechargeableRecord Get(ItemReference reference)
    {
        // Starting at zero instead of now would make the first tick find a huge number of
        // intervals due and fill the item at once.
        if (!_rechargeables.TryGetValue(reference.AssetId, out var record))
            _rechargeables[reference.AssetId] =
                record = new RechargeableRecord(reference) { Timestamp = TimeMachine.NowUnixSeconds() };
        return record;
    }
}
