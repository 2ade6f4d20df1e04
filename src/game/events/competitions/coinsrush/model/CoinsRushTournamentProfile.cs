using Newtonsoft.Json;

namespace Game.CoinsRush;

/// <summary>Whether the race's rules have opened by themselves once.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class CoinsRushTournamentProfile : ProfileRecord
{
    [JsonProperty("InfoWindowShow")] public bool InfoWindowShow { get; set => Set(ref field, value); }
}
