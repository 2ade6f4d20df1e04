using Newtonsoft.Json;

namespace Game.Offline;

/// <summary>Who must play online, and how often the connection is checked.</summary>
internal sealed class OfflineGameBlockerConfig : RemoteConfig<OfflineGameBlockerConfig>
{
    /// <summary>All must hold. An empty list selects everybody.</summary>
    [JsonProperty("Requirements")]
    public List<IRequirement> Requirements { get; init; } = [];

    /// <summary>Seconds between checks while no window is open.</summary>
    [JsonProperty("CheckInterval")]
    public float CheckInterval { get; init; }

    /// <summary>Seconds between checks while the window is open.</summary>
    [JsonProperty("RetryInterval")]
    public float RetryInterval { get; init; }
}
