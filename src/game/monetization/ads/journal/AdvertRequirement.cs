using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>A cap: a requirement on the journal's records of one format.</summary>
internal abstract class AdvertRequirement<T> : Requirement<T>
{
    [JsonProperty("AdvertType")]
    public AdvertType AdvertType { get; init; }

    /// <summary>Placement ids between commas; none stands for all.</summary>
    [JsonProperty("AdvertPlacement")]
    public string? AdvertPlacement { get; init; }
}

/// <summary>The seconds since an offer was last shown.</summary>
[JsonPolymorph]
internal sealed class RequirementAdvertDisplayInterval : AdvertRequirement<long>;

/// <summary>The seconds since the last watch within the period. Without a period it sees none.</summary>
[JsonPolymorph]
internal sealed class RequirementAdvertWatchInterval : AdvertRequirement<long>
{
    [JsonProperty("Period")]
    public Period Period { get; init; }
}

[JsonPolymorph]
internal sealed class RequirementAdvertDisplayCount : AdvertRequirement<int>
{
    [JsonProperty("Period")]
    public Period Period { get; init; }
}

[JsonPolymorph]
internal sealed class RequirementAdvertWatchCount : AdvertRequirement<int>
{
    [JsonProperty("Period")]
    public Period Period { get; init; }
}
