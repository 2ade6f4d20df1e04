/*
 * A product priced by a count of watched ads, with its reward in a private field that Replace can
 * set on a copy.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class OfferProductCounter : OfferProduct
{
    [JsonProperty("Reward", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private Reward _reward = new();

    /// <summary>The number of watched ads that unlocks it.</summary>
    [JsonProperty("Counter")]
    public int Counter { get; init; }

    public override Reward Reward => _reward;

    /// <summary>
    /// Leaves this product unchanged. A new serialized member must be copied here too.
    /// </summary>
    public override OfferProductCounter Replace(RewardEntry origin, RewardEntry target) =>
        new() { ID = ID, Limit = Limit, Counter = Counter, _reward = Reward.Replace(origin, target) };
}
