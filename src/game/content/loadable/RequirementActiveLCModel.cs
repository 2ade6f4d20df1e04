using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <summary>Whether an event is running whose model has this class, by its short or its full name.</summary>
[JsonPolymorph]
internal sealed class RequirementActiveLCModel : Requirement<bool>
{
    public RequirementActiveLCModel() => Value = true;

    [JsonProperty("ModelType")]
    public string? ModelType { get; init; }
}
