using Newtonsoft.Json;

namespace Game.WeeklyQuests;

[JsonPolymorph]
internal sealed class WeeklyQuestProgressRecord : ProfileRecord
{
    /// <summary>How many thresholds, from the first, have been paid.</summary>
    [JsonProperty] public int RewardGrantedIndex { get; set => Set(ref field, value); }

    /// <summary>The points the bar last showed.</summary>
    [JsonProperty] public int LastValue { get; set => Set(ref field, value); }
}
