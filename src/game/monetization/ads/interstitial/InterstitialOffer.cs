/*
 * Pairs an offer with its requirements. InterstitialPlacement only exposes the list through
 * Offers; it neither checks the requirements nor displays the offer itself.
 */
using Game.Offers;
using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>An offer that may follow an interstitial.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class InterstitialOffer
{
    [JsonProperty("Offer")]
    public OfferReference? Offer { get; init; }

    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];
}
