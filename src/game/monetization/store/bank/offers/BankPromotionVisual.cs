/*
 * Adds to an offer's visual, read from JSON, the products to list in the bank and the requirements
 * kept beside them.
 */
using Game.Offers;
using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>Also lists some of the offer's products in the bank.</summary>
[JsonPolymorph]
internal class BankPromotionVisual : SimpleOfferVisual
{
    /// <summary>
    /// A missing key leaves the list empty, not null.
    /// </summary>
    [JsonProperty("Items", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public List<BankOfferProduct> Items { get; init; } = [];

    [JsonProperty("PromoteRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public List<IRequirement> PromoteRequirements { get; init; } = [];
}
