using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <summary>Whether an event is running whose model has this class, by its short or its full name.</summary>
[JsonPolymorph]
internal sealed class RequirementActiveLCModel : Requirement<bool>
{
    public RequirementActiveLCModel() => Value = true;

    [JsonProperty("ModelType")]
    public string? ModelType { get; init; }

    // Replaces the base's member, which would read an absent value as false and leave a false one out.
    [JsonProperty("Value", DefaultValueHandling = DefaultValueHandling.Include)]
    private bool StoredValue
    {
        get => Value;
        set => Value = value;
    }
}
