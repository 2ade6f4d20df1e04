/*
 * Presents a store product as something an offer sells, with the reward read from that product.
 * Each change asks Product for a changed one, and Selling wraps the result.
 */
using Game.Purchasing;
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>A product paid with money.</summary>
[JsonPolymorph]
internal class OfferProductIAP : OfferProduct, IOfferProductIAP
{
    [JsonProperty("Product", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Product Product { get; init; } = new();

    public override Reward Reward => Product.Reward;

    public override OfferProductIAP Replace(RewardEntry origin, RewardEntry target) => Selling(Product.Replace(origin, target));

    public OfferProductIAP Replace(ItemReference consumable, RewardEntry target) => Selling(Product.Replace(consumable, target));

    public OfferProductIAP Add(RewardEntry entry) => Selling(Product.Add(entry));

    public OfferProductIAP Add(IReadOnlyList<RewardEntry> entries) => Selling(Product.Add(entries));

    /// <summary>
    /// The ID and the limit carry over, so purchases already recorded under the ID still count
    /// towards the limit.
    /// </summary>
    private OfferProductIAP Selling(Product product) => new() { ID = ID, Limit = Limit, Product = product };
}
