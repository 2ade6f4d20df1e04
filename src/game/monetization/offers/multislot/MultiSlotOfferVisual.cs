using Core.Fly;
using Game.Bank;
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>Adds the token that flies from a taken slot to the bonus bar.</summary>
[JsonPolymorph]
internal sealed class MultiSlotOfferVisual : BankPromotionVisual
{
    [JsonProperty("FlyItem")]
    public PrefabReference? FlyItem { get; init; }

    public FlyAnimation? FlyAnimation { get; init; }
}
