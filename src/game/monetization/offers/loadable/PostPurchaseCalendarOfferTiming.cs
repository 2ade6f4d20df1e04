using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>Some days from the campaign's start or, once there is one, from a purchase.</summary>
[JsonPolymorph]
internal sealed class PostPurchaseCalendarOfferTiming : CalendarOfferTiming
{
    [JsonProperty("DurationDays", DefaultValueHandling = DefaultValueHandling.Include)]
    public int DurationDays { get; init; } = 7;

    /// <summary>The days after a purchase.</summary>
    [JsonProperty("ExtraDurationDays", DefaultValueHandling = DefaultValueHandling.Include)]
    public int ExtraDurationDays { get; init; } = 7;

    public override Type TimerType => typeof(PostPurchaseCalendarOfferTimer);
}
