using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>A group of players, and the items that they are shown.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class BankSegment
{
    [JsonProperty("ID")]
    private readonly string? _id;

    /// <summary>Unless it is given, it is made from the thresholds of this segment and its neighbours.</summary>
    public string ID => string.IsNullOrWhiteSpace(_id)
        ? SegmentCalculator.Calculate(PrevSegment?.Requirements, Requirements, NextSegment?.Requirements)
        : _id;

    [JsonProperty("Items", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<string> Items { get; init; } = [];

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> Requirements { get; init; } = [];

    public BankSegment? PrevSegment { get; set; }

    public BankSegment? NextSegment { get; set; }
}
