using Game.Score;
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DiggerBalance : IMiniGameBalance
{
    /// <summary>Entry k is the number of bonuses that lift the multiplier from k + 1 to k + 2.</summary>
    [JsonProperty("BonusesForMultiplier")] public IReadOnlyList<int> BonusesForMultiplier { get; init; } = [];

    /// <summary>Granted once, when an instance's record is made.</summary>
    [JsonProperty("StartScore")] public int StartScore { get; init; }

    /// <summary>Loop 0; the first is also the field laid when a stage cannot be generated.</summary>
    [JsonProperty("MainStages"), JsonConverter(typeof(JsonConverterPolymorphicList<DiggerStageConfig>))]
    public IReadOnlyList<DiggerStageConfig> MainStages { get; init; } = [];

    [JsonProperty("LoopStages"), JsonConverter(typeof(JsonConverterPolymorphicList<DiggerStageConfig>))]
    public IReadOnlyList<DiggerStageConfig> LoopStages { get; init; } = [];

    [JsonProperty("ScoreConfigs"), JsonConverter(typeof(JsonConverterPolymorphicList<ScoreConfig>))]
    public IReadOnlyList<ScoreConfig> ScoreConfigs { get; init; } = [];

    [JsonProperty("Gems"), JsonConverter(typeof(JsonConverterPolymorphicList<DiggerGemConfig>))]
    public IReadOnlyList<DiggerGemConfig> Gems { get; init; } = [];

    [JsonProperty("Bonuses"), JsonConverter(typeof(JsonConverterPolymorphicList<DiggerBonusConfig>))]
    public IReadOnlyList<DiggerBonusConfig> Bonuses { get; init; } = [];

    /// <summary>The event currency.</summary>
    public ItemReference ScoreReference => ScoreConfigs[0].ScoreReference;

    public DiggerGemConfig? GetGem(string? id) => Gems.FirstOrDefault(gem => gem.ID == id);

    public DiggerBonusConfig? GetBonus(string? id) => Bonuses.FirstOrDefault(bonus => bonus.ID == id);
}
