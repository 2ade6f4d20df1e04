using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The thresholds of one loop, in the order they are paid.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class PlinkoStagesConfig
{
    [JsonProperty("RewardThresholds")] public IReadOnlyList<PlinkoRewardThresholdData> RewardThresholds { get; init; } = [];

    /// <summary>What the bar's text counts up to; the tokens may pass it.</summary>
    [JsonProperty("PointsCap")] public int PointsCap { get; init; }
}
