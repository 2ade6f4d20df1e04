/*
 * Holds a Plinko event's settings as read from JSON, where only the properties marked JsonProperty
 * take part. Loop 0 uses MainStagesConfig, and other loops use LoopStagesConfig.
 */
using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class PlinkoBalance : IMiniGameBalance
{
    [JsonProperty("StartScore")] public int StartScore { get; init; }

    /// <summary>
    /// Needs at least one entry, since ScoreReference reads the first.
    /// </summary>
    [JsonProperty("ScoreConfigs"), JsonConverter(typeof(JsonConverterPolymorphicList<ScoreConfig>))]
    public IReadOnlyList<ScoreConfig> ScoreConfigs { get; init; } = [];

    [JsonProperty("MainStagesConfig")] public PlinkoStagesConfig MainStagesConfig { get; init; } = new();

    [JsonProperty("LoopStagesConfig")] public PlinkoStagesConfig LoopStagesConfig { get; init; } = new();

    /// <summary>The event currency: each round costs one.</summary>
    public ItemReference ScoreReference => ScoreConfigs[0].ScoreReference;
}
