using Game.Purchasing;
using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>One product of a running offer, as an item of the bank.</summary>
[JsonPolymorph]
internal sealed class BankOfferProduct : BankItem
{
    /// <summary>Its price is shown struck out beside the offer's.</summary>
    [JsonProperty("SourceProduct")]
    public SourceProduct? SourceProduct { get; init; }

    /// <summary>Matched with the offer's products by base id, so that one item serves every segment.</summary>
    [JsonProperty("ProductID")]
    public string ProductID { get; init; } = "";

    [JsonProperty("ShowOnPurchased")]
    public bool ShowOnPurchased { get; init; }

    public bool IsSourceEmpty => string.IsNullOrEmpty(SourceProduct?.ID);
}
