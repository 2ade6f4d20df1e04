using Game.Purchasing;
using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>Sells a product that it describes itself. The store must know the product's id.</summary>
[JsonPolymorph]
internal sealed class BankItemIAP : BankItem
{
    [JsonProperty("Product")]
    public Product? Product { get; init; }
}
