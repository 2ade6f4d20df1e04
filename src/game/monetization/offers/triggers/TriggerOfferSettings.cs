using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>
/// The triggers that produce, show and end an offer. An entry may also name a context of <see cref="OfferManager.TryProduce(string)"/>.
/// </summary>
[JsonPolymorph]
internal class TriggerOfferSettings : OfferSettings
{
    /// <summary>Produces the offer as soon as it is registered, so at every start unless a requirement holds it back.</summary>
    [JsonProperty("AutoProduce", DefaultValueHandling = DefaultValueHandling.Include)]
    public bool AutoProduce { get; init; } = true;

    /// <summary>Shows the window of an offer that has never been shown.</summary>
    [JsonProperty("AutoDisplay", DefaultValueHandling = DefaultValueHandling.Include)]
    public bool AutoDisplay { get; init; } = true;

    [JsonProperty("ProduceTriggers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<TriggerData> ProduceTriggers { get; init; } = [];

    [JsonProperty("DisplayTriggers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<TriggerData> DisplayTriggers { get; init; } = [];

    [JsonProperty("FailureTriggers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<TriggerData> FailureTriggers { get; init; } = [];

    [JsonProperty("SuccessTriggers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<TriggerData> SuccessTriggers { get; init; } = [];

    [JsonProperty("ProduceRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> ProduceRequirements { get; init; } = [];

    [JsonProperty("DisplayRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> DisplayRequirements { get; init; } = [];

    [JsonProperty("FailureRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> FailureRequirements { get; init; } = [];

    [JsonProperty("SuccessRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> SuccessRequirements { get; init; } = [];

    public override Type ControllerType => typeof(TriggerOfferController);
}
