using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>Sells a product of the product configuration.</summary>
[JsonPolymorph]
internal sealed class BankItemProduct : BankItem
{
    [JsonProperty("ProductID")]
    public string? ProductID { get; init; }
}
