using Newtonsoft.Json;

namespace Core.Requirements;

/// <summary>A remote switch, which is off when absent.</summary>
[JsonPolymorph]
internal sealed class RequirementKorvaneBool : Requirement<bool>
{
    [JsonProperty("Key")]
    public string Key { get; init; } = "";
}

/// <summary>The manifest has a test with exactly this id, in this status.</summary>
[JsonPolymorph]
internal sealed class RequirementKorvaneAbTest : Requirement<string>
{
    [JsonProperty("Status")]
    public KorvaneStatus Status { get; init; }
}

/// <summary>The player is in this cohort of a test whose id contains the value.</summary>
[JsonPolymorph]
internal sealed class RequirementKorvaneAbTestCohort : Requirement<string>
{
    [JsonProperty("Cohort")]
    public string Cohort { get; init; } = "";
}
