using Game.Offers;
using Newtonsoft.Json;

namespace Game.Battlepass.Global;

/// <summary>The player has bought a pass at least once; it outlives the season.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassOfferPreferences : OfferPreferences
{
    [JsonProperty("BPPurchased")] public bool BPPurchased { get; set => Set(ref field, value); }
}
