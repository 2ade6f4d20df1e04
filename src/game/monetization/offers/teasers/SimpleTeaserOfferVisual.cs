using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The teasers through which an offer sells inside other screens.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class SimpleTeaserOfferVisual : IOfferVisualComponent
{
    [JsonProperty("Injections", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<OfferTeaserData?> Injections { get; init; } = [];
}
