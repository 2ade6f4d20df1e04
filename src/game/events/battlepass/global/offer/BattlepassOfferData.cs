using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>When the offer last put itself up, unasked, before a player who had no lives for a level.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassOfferData : OfferData
{
    [JsonProperty("NoLivesDisplayTimestamp")] public long NoLivesDisplayTimestamp { get; set => Set(ref field, value); }
}
