using Newtonsoft.Json;

namespace Game.Events;

/// <summary>
/// When an event's runs are produced, prepared and displayed: at once, or when a named trigger fires, and only while
/// the matching requirements pass. The season pass, the tournaments and the mini-games read the same keys from their
/// settings; a tournament adds its qualifying step. A missing list is empty.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class TriggerRunSettings
{
    [JsonProperty("AutoProduce", DefaultValueHandling = DefaultValueHandling.Include)] internal bool _autoProduce = true;
    [JsonProperty("AutoPrepare", DefaultValueHandling = DefaultValueHandling.Include)] internal bool _autoPrepare = true;
    [JsonProperty("AutoDisplay", DefaultValueHandling = DefaultValueHandling.Include)] internal bool _autoDisplay = true;
    [JsonProperty("ProduceTriggers")] internal List<TriggerData> _produceTriggers = [];
    [JsonProperty("PrepareTriggers")] internal List<TriggerData> _prepareTriggers = [];
    [JsonProperty("DisplayTriggers")] internal List<TriggerData> _displayTriggers = [];

    [JsonProperty("ProduceRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    internal List<IRequirement> _produceRequirements = [];

    [JsonProperty("PrepareRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    internal List<IRequirement> _prepareRequirements = [];

    [JsonProperty("QualifyRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    internal List<IRequirement> _qualifyRequirements = [];

    [JsonProperty("DisplayRequirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    internal List<IRequirement> _displayRequirements = [];

    public bool AutoProduce => _autoProduce;

    public bool AutoPrepare => _autoPrepare;

    public bool AutoDisplay => _autoDisplay;

    public IReadOnlyList<TriggerData> ProduceTriggers => _produceTriggers;

    public IReadOnlyList<TriggerData> PrepareTriggers => _prepareTriggers;

    public IReadOnlyList<TriggerData> DisplayTriggers => _displayTriggers;

    public IReadOnlyList<IRequirement> ProduceRequirements => _produceRequirements;

    public IReadOnlyList<IRequirement> PrepareRequirements => _prepareRequirements;

    /// <summary>Asked only where a run has a qualifying step; the others carry it for the configuration's readers.</summary>
    public IReadOnlyList<IRequirement> QualifyRequirements => _qualifyRequirements;

    public IReadOnlyList<IRequirement> DisplayRequirements => _displayRequirements;

    /// <summary>The controller that runs the event.</summary>
    public abstract Type ControllerType { get; }
}
