/*
 * Stores whether the hub has unlocked, which keeps the manager's Initialize from announcing it
 * again.
 */
using Newtonsoft.Json;

namespace Module.Game.EventsHub;

[JsonPolymorph]
internal sealed class EventsHubProfile : ProfileRecord
{
    [JsonProperty("Unlocked")]
    private bool _unlocked;

    [JsonIgnore]
    public bool Unlocked
    {
        get => _unlocked;
        set => Set(ref _unlocked, value);
    }
}
