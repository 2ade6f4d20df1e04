using Newtonsoft.Json;

namespace Game.MiniGames;

/// <summary>The triggers and requirements on which the event is produced, activated and shown. A missing list is empty.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class TriggerMiniGameSettings : MiniGameSettings
{
    [JsonProperty("AutoProduce", DefaultValueHandling = DefaultValueHandling.Include)] public bool AutoProduce { get; init; } = true;

    [JsonProperty("AutoPrepare", DefaultValueHandling = DefaultValueHandling.Include)] public bool AutoPrepare { get; init; } = true;

    [JsonProperty("AutoDisplay", DefaultValueHandling = DefaultValueHandling.Include)] public bool AutoDisplay { get; init; } = true;

    [JsonProperty("ProduceTriggers")] public IReadOnlyList<TriggerData> ProduceTriggers { get; init; } = [];

    [JsonProperty("PrepareTriggers")] public IReadOnlyList<TriggerData> PrepareTriggers { get; init; } = [];

    [JsonProperty("DisplayTriggers")] public IReadOnlyList<TriggerData> DisplayTriggers { get; init; } = [];

    [JsonProperty("ProduceRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> ProduceRequirements { get; init; } = [];

    [JsonProperty("PrepareRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> PrepareRequirements { get; init; } = [];

    /// <summary>Carried by the format; nothing asks it.</summary>
    [JsonProperty("QualifyRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> QualifyRequirements { get; init; } = [];

    [JsonProperty("DisplayRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> DisplayRequirements { get; init; } = [];
}
