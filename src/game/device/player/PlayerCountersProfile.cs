using Newtonsoft.Json;

namespace Game.Players;

/// <summary>Named numbers that features keep. They are saved with the next change of anything else.</summary>
[JsonPolymorph]
internal sealed class PlayerCountersProfile : ProfileRecord
{
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Dictionary<string, int> Counters { get; private set; } = [];
}
