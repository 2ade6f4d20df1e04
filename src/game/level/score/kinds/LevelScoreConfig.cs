using Newtonsoft.Json;

namespace Game.Score;

/// <summary>A score for won levels, and for the ad that multiplies a win.</summary>
internal abstract class LevelScoreConfig : ScoreConfig
{
    /// <summary>For one won level, before the reward multiplier.</summary>
    [JsonProperty]
    public int Amount { get; init; }

    [JsonProperty]
    public int AdAmount { get; init; }

    /// <summary>The placement that pays <see cref="AdAmount"/>; empty for none.</summary>
    [JsonProperty]
    public string? AdWinMultiplierPlacement { get; init; }
}
