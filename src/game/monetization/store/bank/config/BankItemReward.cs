using Newtonsoft.Json;

namespace Game.Bank;

/// <summary>Paid for with the player's own items.</summary>
[JsonPolymorph]
internal sealed class BankItemReward : BankItem
{
    [JsonProperty("Price")]
    public required ConsumablePack Price { get; init; }

    [JsonProperty("Reward")]
    public required Reward Reward { get; init; }
}
