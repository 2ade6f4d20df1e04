using System.ComponentModel;
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The multipliers of the win screen. The booster's bonus and the ads' are added, not multiplied together.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class MatchMultiplierConfig : RemoteConfig<MatchMultiplierConfig>
{
    private const int Default = 2;

    /// <summary>How many ads may be watched; 0 turns them off.</summary>
    [JsonProperty, DefaultValue(Default)]
    public int MaxRewardMultiplierForAd { get; init; } = Default;

    /// <summary>Each ad adds the base reward times one less than this; 1 turns ads off.</summary>
    [JsonProperty, DefaultValue(Default)]
    public int RewardMultiplierForAd { get; init; } = Default;

    /// <summary>While the player owns the reward booster.</summary>
    [JsonProperty, DefaultValue(Default)]
    public int RewardMultiplier { get; init; } = Default;
}
