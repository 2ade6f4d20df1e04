using Game.Quests;
using Newtonsoft.Json;

namespace Game.DailyQuests;

/// <summary>The daily quests' shipped configuration, which the server may replace.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class DailyQuestConfig : RemoteConfig<DailyQuestConfig>
{
    [JsonProperty] public PrefabReference? Widget { get; init; }

    [JsonProperty] public bool AutoShowWindow { get; init; }

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> ActivateRequirements { get; init; } = [];

    /// <summary>How long after a day's end what it left unclaimed is still paid.</summary>
    [JsonProperty] public long RewardsSaveDuration { get; init; }

    /// <summary>A window that the player opened also counts as the day's showing.</summary>
    [JsonProperty] public bool AlwaysResetAutoCooldown { get; init; }

    [JsonProperty("_easyReward")] public int EasyReward { get; init; }

    [JsonProperty("_commonReward")] public int CommonReward { get; init; }

    [JsonProperty("_mediumReward")] public int MediumReward { get; init; }

    [JsonProperty("_hardReward")] public int HardReward { get; init; }

    /// <summary>What may stand in for a pool quest whose requirement fails.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<QuestReference> AllQuests { get; init; } = [];

    /// <summary>One a day, in turn.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<QuestPoolData> QuestPool { get; init; } = [];

    /// <summary>In ascending order.</summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<ThresholdData> RewardThresholds { get; init; } = [];

    /// <summary>The points at which the bar is full.</summary>
    [JsonProperty] public int PointsCap { get; init; }

    [JsonProperty] public ItemReference PointItem { get; init; } = null!;

    public int GetReward(QuestDifficulty difficulty) => difficulty switch
    {
        QuestDifficulty.Common => CommonReward,
        QuestDifficulty.Medium => MediumReward,
        QuestDifficulty.Hard => HardReward,
        _ => EasyReward,
    };

    internal sealed class QuestPoolData
    {
        /// <summary>In the order of the day's list.</summary>
        [JsonProperty] public List<QuestData> Quests { get; init; } = [];
    }

    /// <summary>The pool fixes the difficulty, so one quest may be easy one day and hard another.</summary>
    internal sealed class QuestData
    {
        [JsonProperty] public QuestReference Quest { get; init; } = null!;

        [JsonProperty] public QuestDifficulty Difficulty { get; init; }
    }

    [JsonPolymorph]
    internal sealed class ThresholdData
    {
        [JsonProperty] public int Value { get; init; }

        [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
        public List<IPack> Reward { get; init; } = [];
    }
}
