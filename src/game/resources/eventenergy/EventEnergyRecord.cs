using Newtonsoft.Json;

namespace Game.EventEnergy;

[JsonPolymorph]
internal sealed class EventEnergyRecord : ProfileRecord
{
    /// <summary>Event energy that was bought and not yet spent. A refill keeps it on top of the maximum.</summary>
    [JsonProperty] public int PurchasedAmount { get; set => Set(ref field, Math.Max(0, value)); }
}
