using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <summary>The seconds that an event has left; endless while it is not running.</summary>
[JsonPolymorph]
internal sealed class RequirementCountdownLC : Requirement<long>
{
    [JsonProperty("LCReference")]
    public LCReference? Reference { get; init; }
}
