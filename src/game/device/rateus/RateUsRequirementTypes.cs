using Newtonsoft.Json;

namespace Game.RateUs;

/// <summary>Prompts shown within the period.</summary>
[JsonPolymorph]
internal sealed class RequirementRateUsCNT : Requirement<int>
{
    [JsonProperty("Period")]
    public Period Period { get; init; } = Period.D1;
}

/// <summary>Seconds since the last prompt.</summary>
[JsonPolymorph]
internal sealed class RequirementRateUsTimeout : Requirement<long>;

/// <summary>Levels won since the last prompt.</summary>
[JsonPolymorph]
internal sealed class RequirementRateUsLevelsSinceLastShowCNT : Requirement<int>;
