using Game.Purchasing;
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>Sells the piggy bank's savings. The store product's reward holds an entry of the currency, which they replace.</summary>
[JsonPolymorph]
internal sealed class OfferProductPiggyBank : OfferProduct, IOfferProductIAP
{
    [JsonProperty("Product", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Product Product { get; init; } = new();

    [JsonProperty("Currency")]
    public ItemReference Currency { get; init; } = new("");

    /// <summary>Below this fill the bank cannot be bought.</summary>
    [JsonProperty("Minimum")]
    public int Minimum { get; init; }

    [JsonProperty("Maximum")]
    public int Maximum { get; init; }

    [JsonProperty("Modulus", DefaultValueHandling = DefaultValueHandling.Include)]
    public float Modulus { get; init; } = 1;

    public override Reward Reward => Product.Reward;

    public override OfferProductIAP Replace(RewardEntry origin, RewardEntry target) => Selling(Product.Replace(origin, target));

    public OfferProductIAP GenerateIAP(RewardEntry savings) => Selling(Product.Replace(Currency, savings));

    private OfferProductIAP Selling(Product product) => new() { ID = ID, Limit = Limit, Product = product };
}
