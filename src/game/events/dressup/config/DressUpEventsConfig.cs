using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>The feature's remote switch, and what core levels pay on top while a dress-up event runs.</summary>
internal sealed class DressUpEventsConfig : RemoteConfig<DressUpEventsConfig>
{
    [JsonProperty("IsDisabled")]
    public bool IsDisabled { get; init; }

    [JsonProperty("CoreLevelReward")]
    public Reward CoreLevelReward { get; init; } = new();
}
