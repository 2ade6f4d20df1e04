using Newtonsoft.Json;

namespace Core.Korvane;

/// <summary>When a campaign runs, in Unix seconds.</summary>
internal sealed record Distribution(
    [property: JsonProperty("type")] string? Type,
    [property: JsonProperty("from")] long From,
    [property: JsonProperty("mainPhaseFrom")] long MainFrom,
    [property: JsonProperty("mainPhaseTill")] long MainTill,
    [property: JsonProperty("till")] long Till)
{
    public const string Permanent = "permanent";

    private const long KeptAfterEndMs = 30 * TimeMachine.DAY_IN_MS;

    /// <summary>When the downloaded content may be thrown away, in Unix milliseconds.</summary>
    [JsonIgnore]
    public long TTL => Type == Permanent ? long.MaxValue : Till * TimeMachine.SECOND_IN_MS + KeptAfterEndMs;
}
