/*
 * Configures InterBonusPlacement, which exposes Immediate to its callers; it is false unless set.
 */
using Newtonsoft.Json;

namespace Core.Advert;

[JsonPolymorph]
internal sealed class InterBonusPlacementConfig : InterstitialPlacementConfig
{
    [JsonProperty("Immediate")]
    public bool Immediate { get; init; }

    public override Type PlacementType => typeof(InterBonusPlacement);
}
