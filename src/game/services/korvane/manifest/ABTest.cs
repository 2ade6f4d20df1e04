using Newtonsoft.Json;

namespace Core.Korvane;

/// <param name="Cohort">The one that the player is in.</param>
internal sealed record ABTest(
    [property: JsonProperty("id")] string? ID,
    [property: JsonProperty("cohort")] string? Cohort,
    [property: JsonProperty("cohorts")] List<string>? Cohorts,
    [property: JsonProperty("status")] KorvaneStatus Status)
{
    public override string ToString() => $"{ID}:{Cohort}";
}
