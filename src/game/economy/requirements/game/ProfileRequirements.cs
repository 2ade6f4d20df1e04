using Newtonsoft.Json;

namespace Core.Requirements;

[JsonPolymorph]
internal sealed class RequirementInstallVersion : Requirement<string>;

[JsonPolymorph]
internal sealed class RequirementCurrentVersion : Requirement<string>;

/// <summary>Seconds since the profile was created. In a segment id it goes by its unit: "H[1.50;3)".</summary>
[JsonPolymorph]
internal sealed class RequirementInstallRealtime : Requirement<long>
{
    public override string FormattedValue => PeriodExtensions.ShortVerbose(Value)[..^1];

    public override string ToString() => PeriodExtensions.ShortVerbose(Value)[^1..];
}

/// <summary>Seconds of play.</summary>
[JsonPolymorph]
internal sealed class RequirementInstallGametime : Requirement<long>;

/// <summary>A flag kept in the profile's storage.</summary>
[JsonPolymorph]
internal sealed class RequirementStorageBool : Requirement<bool>
{
    [JsonProperty("Key")]
    public string Key { get; init; } = "";
}
