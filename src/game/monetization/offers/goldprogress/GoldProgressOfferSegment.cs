using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class GoldProgressOfferStageConfig
{
    /// <summary>The total score that reaches the stage.</summary>
    [JsonProperty("Points")]
    public int Points { get; init; }

    [JsonProperty("Reward")]
    public Reward Reward { get; init; } = new();

    public int AmountOf(ItemReference item) => Reward.Get<ConsumablePack>(item)?.Amount ?? 0;
}

/// <summary>A group of players and their ladder of stages, in ascending order of points.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class GoldProgressOfferSegment : ISegment
{
    [JsonProperty("ID")] private string? _id = null;

    public string ID => string.IsNullOrWhiteSpace(_id) ? SegmentCalculator.Calculate(this) : _id;

    /// <summary>What a running offer remembers its ladder by.</summary>
    [JsonProperty("GUID")]
    public string GUID { get; init; } = "";

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    [JsonProperty("Stages")]
    public IReadOnlyList<GoldProgressOfferStageConfig> Stages { get; init; } = [];

    public GoldProgressOfferSegment? PrevSegment { get; set; }

    public GoldProgressOfferSegment? NextSegment { get; set; }

    ISegment? ISegment.Prev => PrevSegment;

    ISegment? ISegment.Next => NextSegment;
}
