using Game.Leaderboards;
using Newtonsoft.Json;

namespace Game.PerfectLevel;

/// <summary>One player's trial: whether they take part, the day and its level, the attempts, and the day's board.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class PerfectLevelRecord : ProfileRecord
{
    [JsonProperty("IsActive")] public bool IsActive { get; set => Set(ref field, value); }

    /// <summary>The day's results have been settled, and paid when the place paid.</summary>
    [JsonProperty("ResultsLocked")] public bool ResultsLocked { get; set => Set(ref field, value); }

    [JsonProperty("Notify")] public bool Notify { get; set => Set(ref field, value); }

    /// <summary>The main window opens by itself at the next entry into the gallery.</summary>
    [JsonProperty("ShouldAutoOpen")] public bool ShouldAutoOpen { get; set => Set(ref field, value); }

    [JsonProperty("ActivationDay")] public int ActivationDay { get; set => Set(ref field, value); }

    [JsonProperty("CurrentDay")] public int CurrentDay { get; set => Set(ref field, value); }

    /// <summary>The day's position in the rotation; negative before the campaign's first day.</summary>
    [JsonProperty("CurrentLevelID")] public int CurrentLevelID { get; set => Set(ref field, value); }

    /// <summary>The player has been through the whole rotation once.</summary>
    [JsonProperty("Loop")] public bool Loop { get; set => Set(ref field, value); }

    [JsonProperty("Attempt")] public int Attempt { get; set => Set(ref field, value); }

    /// <summary>End of the restart cooldown in local seconds; 0 while none runs.</summary>
    [JsonProperty("RestartLevelTimestamp")] public long RestartLevelTimestamp { get; set => Set(ref field, value); }

    [JsonProperty("LeaderboardRecord", NullValueHandling = NullValueHandling.Ignore)]
    public LeaderboardRecord? LeaderboardRecord { get; set => Set(ref field, value); }
}
