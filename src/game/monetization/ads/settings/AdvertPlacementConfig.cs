using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>Describes one placement. A subclass is marked [JsonPolymorph].</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class AdvertPlacementConfig
{
    [JsonProperty("ID", Order = -4)]
    public string ID { get; init; } = "";

    /// <summary>Whether the placement exists. Asked only when the placements are built.</summary>
    [JsonProperty("ProduceRequirements", Order = -3, DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> ProduceRequirements { get; init; } = [];

    /// <summary>Whether it may show an ad now. The caps stand here.</summary>
    [JsonProperty("DisplayRequirements", Order = -2, DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> DisplayRequirements { get; init; } = [];

    /// <summary>The class to build; its constructor takes the segment and this configuration.</summary>
    public abstract Type PlacementType { get; }

    public abstract AdvertType AdvertType { get; }
}
