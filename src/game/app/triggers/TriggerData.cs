/*
 * Carries a trigger's name and a list of requirements, read from JSON through the two marked
 * fields. TriggerManager finds the trigger by that name and hands the entry to the callback
 * without checking the requirements itself.
 */
using Newtonsoft.Json;

namespace Core.Triggers;

/// <summary>A configuration's reference to a trigger, with what must hold when it fires.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class TriggerData
{
    [JsonProperty("Trigger")] private string _trigger = "";

    [JsonProperty("Requirements"), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    private List<IRequirement> _requirements = [];

    public TriggerData()
    {
    }

    public TriggerData(string trigger) => _trigger = trigger;

    public TriggerData(string trigger, IEnumerable<IRequirement> requirements) : this(trigger) => _requirements = [.. requirements];

    public string Trigger => _trigger;

    public IReadOnlyList<IRequirement> Requirements => _requirements;
}
