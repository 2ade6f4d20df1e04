using Newtonsoft.Json;

namespace Core.Items;

/// <summary>A pack that is a count: consumable or transient.</summary>
internal abstract class AmountPack(ItemReference reference, int amount) : Pack(reference)
{
    [JsonProperty("Amount")]
    public int Amount { get; protected set; } = amount;

    public override bool Empty => Amount == 0;

    /// <summary>A pack of the same item and kind.</summary>
    public abstract AmountPack WithAmount(int amount);

    public override string ToString() => $"{base.ToString()}:{Amount}";

    protected override IPack Combine(IPack other) => WithAmount(Amount + ((AmountPack)other).Amount);
}
