using Game.CoreKernel.Gemlace.Configs;
using Newtonsoft.Json;

namespace Game.Replay;

/// <summary>The replay modes and what they pay. The server replaces it whole; a list it leaves out is empty.</summary>
internal sealed class ReplayingLevelsConfig : RemoteConfig<ReplayingLevelsConfig>
{
    [JsonProperty("IsEnabled")]
    public bool IsEnabled { get; init; }

    /// <summary>The player's global level from which the modes open.</summary>
    [JsonProperty("UnlockLevel")]
    public int UnlockLevel { get; init; }

    /// <summary>In the order in which they are built and shown.</summary>
    [JsonProperty("Modes"), JsonConverter(typeof(JsonConverterPolymorphicList<LevelModeConfig>))]
    public List<LevelModeConfig> Modes { get => field ?? []; init; } = [];

    /// <summary>The first row is also the fallback.</summary>
    [JsonProperty("MatchRewards")]
    public List<MatchReward> MatchRewards { get => field ?? []; init; } = [];

    /// <summary>What a completed page pays in a mode, in place of the page's own reward of the same item and kind.</summary>
    [JsonProperty("PageCompleteReward"), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    public List<IPack> PageCompleteReward { get => field ?? []; init; } = [];

    public Reward GetRewardForWin(string? levelType, bool replay) => MatchReward.Find(MatchRewards, levelType, replay);

    public IPack GetPageReward(IPack pack) =>
        PageCompleteReward.Find(candidate => candidate.Reference.Equals(pack.Reference) && candidate.GetType() == pack.GetType()) ?? pack;
}
