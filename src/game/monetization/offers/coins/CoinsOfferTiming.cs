using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class CoinsOfferTiming : OfferTiming
{
    /// <summary>Seconds from the first showing in the bank.</summary>
    [JsonProperty("Duration")]
    public long Duration { get; init; }

    public override Type TimerType => typeof(CoinsOfferTimer);
}
