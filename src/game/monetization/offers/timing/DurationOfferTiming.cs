using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A fixed time from the offer's production.</summary>
[JsonPolymorph]
internal class DurationOfferTiming : OfferTiming
{
    /// <summary>In seconds. Below 1 the offer never expires.</summary>
    [JsonProperty("Duration")]
    public long Duration { get; init; }

    public override Type TimerType => typeof(DurationTimer);
}
