using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A group of players, and the products that they are offered.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class OfferSegment : ISegment
{
    [JsonProperty("ID")] private string? _id = null;

    /// <summary>The name in logs and analytics: the authored one, else one made of the requirements' thresholds.</summary>
    public string ID => string.IsNullOrWhiteSpace(_id) ? SegmentCalculator.Calculate(this) : _id;

    /// <summary>What a running offer remembers its segment by, so it never changes.</summary>
    [JsonProperty("GUID")]
    public string GUID { get; init; } = "";

    /// <summary>The number of purchases that ends the offer. Below 1, only buying everything does.</summary>
    [JsonProperty("Limit", DefaultValueHandling = DefaultValueHandling.Include)]
    public int Limit { get; init; } = -1;

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    public abstract IReadOnlyList<OfferProduct> Products { get; }

    public OfferSegment? PrevSegment { get; set; }

    public OfferSegment? NextSegment { get; set; }

    ISegment? ISegment.Prev => PrevSegment;

    ISegment? ISegment.Next => NextSegment;
}
