/*
 * Holds the remote settings of the daily reward: when it is active, how long its two cooldowns
 * last, and the pools of free gifts and gift chains. The manager walks each pool in list order and
 * wraps round at its end, so the order of entries is the order players see.
 */
using Newtonsoft.Json;

namespace Game.DailyReward;

/// <summary>
/// Opt-in makes the serializer pass over properties without JsonProperty. AutoShowWindow relies on
/// that.
/// </summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class DailyRewardConfig : RemoteConfig<DailyRewardConfig>
{
    [JsonProperty] public PrefabReference? Widget { get; init; }

    /// <summary>Only a shipped configuration can let the window open by itself.</summary>
    public bool AutoShowWindow { get; init; }

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore), JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> ActivateRequirements { get; init; } = [];

    /// <summary>
    /// In seconds, since it is added to the current Unix time on collecting.
    /// </summary>
    [JsonProperty] public long FreeRewardCooldown { get; init; }

    /// <summary>Runs from the chain's first gift.</summary>
    [JsonProperty] public long ChainRewardCooldown { get; init; }

    /// <summary>A window that the player opened also counts as the day's showing.</summary>
    [JsonProperty] public bool AlwaysResetAutoCooldown { get; init; }

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<RewardData> FreeRewardsPool { get; init; } = [];

    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<RewardChainData> ChainRewardsPool { get; init; } = [];

    [JsonPolymorph]
    internal class RewardData
    {
        [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
        public List<IPack> Packs { get; init; } = [];
    }

    /// <summary>
    /// Adds to a gift the price that must be met before the manager pays it.
    /// </summary>
    internal sealed class PaidRewardData : RewardData
    {
        [JsonProperty, JsonConverter(typeof(JsonConverterPolymorphic<IDailyRewardPriceConfig>))]
        public required IDailyRewardPriceConfig Price { get; init; }
    }

    internal sealed class RewardChainData
    {
        [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
        public List<PaidRewardData> Rewards { get; init; } = [];
    }
}
