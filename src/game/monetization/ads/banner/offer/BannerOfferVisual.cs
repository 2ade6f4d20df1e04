/*
 * Carries the panel data that BannerOfferInjector reads when an offer goes live; null entries are
 * dropped there by OfType.
 */
using Game.Offers;
using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>Gives an offer panels beside the banner.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BannerOfferVisual : IOfferVisualComponent
{
    [JsonProperty("Injections", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<BannerOfferData?> Injections { get; init; } = [];
}
