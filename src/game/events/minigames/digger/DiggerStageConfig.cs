/*
 * Defines one stage of the dig. FieldGems serves twice: its count is checked against the gems
 * generated, and its entries give the showcase slots that DiggerFramesModel matches by size.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DiggerStageConfig
{
    [JsonProperty("FieldSize")] public Position2Int FieldSize { get; init; }

    [JsonProperty("FieldGems")] public IReadOnlyList<DiggerFieldGemConfig> FieldGems { get; init; } = [];

    [JsonProperty("Decors")] public IReadOnlyList<DiggerFieldDecorConfig> Decors { get; init; } = [];

    [JsonProperty("BonusCount")] public int BonusCount { get; init; }

    /// <summary>Before the stage's multiplier.</summary>
    [JsonProperty("Reward")] public Reward Reward { get; init; } = new();
}
