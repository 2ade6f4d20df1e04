using Newtonsoft.Json;

namespace Game.Quests;

/// <summary>One player's progress on one quest for one period.</summary>
internal sealed class QuestRecord : ProfileRecord
{
    [JsonConstructor]
    public QuestRecord(QuestReference reference, QuestDifficulty difficulty, long finishTimestamp)
    {
        Reference = reference;
        Difficulty = difficulty;
        FinishTimestamp = finishTimestamp;
    }

    [JsonProperty] public QuestReference Reference { get; }

    [JsonProperty] public QuestDifficulty Difficulty { get; }

    [JsonProperty] public int Progress { get; set => Set(ref field, value); }

    /// <summary>What the player was last shown, for animating from there.</summary>
    [JsonProperty] public int LastProgress { get; set => Set(ref field, value); }

    /// <summary>The last local second at which progress counts.</summary>
    [JsonProperty] public long FinishTimestamp { get; set => Set(ref field, value); }

    [JsonProperty] public bool Complete { get; set => Set(ref field, value); }

    [JsonProperty] public bool Collected { get; set => Set(ref field, value); }
}
