using Newtonsoft.Json;

namespace Module.Game.EventsHub;

internal sealed class EventsHubConfig : RemoteConfig<EventsHubConfig>
{
    /// <summary>The number of completed levels from which the hub is open.</summary>
    [JsonProperty("UnlockLevel")]
    public int UnlockLevel { get; init; }
}
