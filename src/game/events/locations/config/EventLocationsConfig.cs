using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>The feature's remote switch, and what core levels pay on top while a location runs.</summary>
internal sealed class EventLocationsConfig : RemoteConfig<EventLocationsConfig>
{
    [JsonProperty("IsDisabled")]
    public bool IsDisabled { get; init; }

    [JsonProperty("CoreLevelReward")]
    public Reward CoreLevelReward { get; init; } = new();
}
