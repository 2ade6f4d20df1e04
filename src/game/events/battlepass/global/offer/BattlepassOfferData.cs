using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>When the offer last put itself up, unasked, before a player who had no lives for a level.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassOfferData : OfferData
{
    [JsonProperty("NoLivesDisplayTimestamp")] public long NoLivesDisplayTimestamp { get; set => Set(ref field, value); }
}

/// <summary>The player has bought a pass at least once; it outlives the season.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassOfferPreferences : OfferPreferences
{
    [JsonProperty("BPPurchased")] public bool BPPurchased { get; set => Set(ref field, value); }
}
