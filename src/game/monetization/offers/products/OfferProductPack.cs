/*
 * Pairs a reward with a price in packs. Changing the reward yields a new pack through WithReward
 * and leaves this one as it was.
 */
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A product paid with the player's items, or free.</summary>
[JsonPolymorph]
internal class OfferProductPack : OfferProduct
{
    [JsonProperty("Reward", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private Reward _reward = new();

    [JsonProperty("Price", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    public IReadOnlyList<IPack> Price { get; init; } = [];

    public override Reward Reward => _reward;

    public override OfferProductPack Replace(RewardEntry origin, RewardEntry target) => WithReward(Reward.Replace(origin, target));

    /// <summary>
    /// The price entries are cloned for the new pack, while the given reward is used as it is.
    /// </summary>
    public OfferProductPack WithReward(Reward reward) =>
        new() { ID = ID, Limit = Limit, Price = [.. Price.Select(pack => pack.Clone())], _reward = reward };
}
