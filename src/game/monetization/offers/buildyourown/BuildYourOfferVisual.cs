/*
 * Names the window for choosing rewards; without it, slots open nothing.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class BuildYourOfferVisual : SimpleOfferVisual
{
    [JsonProperty("SelectWindow")]
    public PrefabReference? SelectWindow { get; init; }
}
