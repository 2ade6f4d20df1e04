using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A product paid by watching an ad. Its placement's id is unique within the segment.</summary>
[JsonPolymorph]
internal sealed class OfferProductAdvert : OfferProduct
{
    [JsonProperty("Placement", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public OfferPlacementConfig Placement { get; init; } = new();

    public override Reward Reward => Placement.Reward;

    public override OfferProductAdvert Replace(RewardEntry origin, RewardEntry target) =>
        new() { ID = ID, Limit = Limit, Placement = Placement.WithReward(Reward.Replace(origin, target)) };
}
