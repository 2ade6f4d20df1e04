using Newtonsoft.Json;

namespace Game.DailyReward;

[JsonPolymorph]
internal sealed class DailyRewardProfile : ProfileRecord
{
    /// <summary>The current free gift's place in its pool.</summary>
    [JsonProperty] public int LastFreeReward { get; set => Set(ref field, value); }

    [JsonProperty] public int LastChainReward { get; set => Set(ref field, value); }

    /// <summary>When the cooldown ends, in Unix seconds.</summary>
    [JsonProperty] public long FreeRewardTimestamp { get; set => Set(ref field, value); }

    [JsonProperty] public long ChainRewardTimestamp { get; set => Set(ref field, value); }

    [JsonProperty] public bool IsFreeRewardCollected { get; set => Set(ref field, value); }

    /// <summary>The next gift of the chain, which is also how many have been collected.</summary>
    [JsonProperty] public int ChainRewardActiveIndex { get; set => Set(ref field, value); }

    /// <summary>In local seconds.</summary>
    [JsonProperty] public long LastAutoShow { get; set => Set(ref field, value); }
}
