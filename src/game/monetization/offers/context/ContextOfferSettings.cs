using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The settings of an offer that answers one moment of another feature, and lives as long as its window.</summary>
[JsonPolymorph]
internal class ContextOfferSettings : OfferSettings
{
    [JsonProperty("Context")]
    public string? Context { get; init; }

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    public override Type ControllerType => typeof(ContextOfferController);
}
