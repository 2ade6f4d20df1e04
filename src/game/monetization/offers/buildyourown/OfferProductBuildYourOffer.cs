using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A store product to whose own reward the player adds some of the custom ones.</summary>
[JsonPolymorph]
internal sealed class OfferProductBuildYourOffer : OfferProductIAP
{
    [JsonProperty("CustomRewards", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<RewardEntry> CustomRewards { get; init; } = [];
}
