using Newtonsoft.Json;

namespace Game.Coupons;

/// <summary>The extra share of one item that a coupon adds to what a product gives.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class CouponBonus
{
    [JsonProperty("Item")]
    public ItemReference Item { get; init; } = new("");

    /// <summary>0.2 adds a fifth.</summary>
    [JsonProperty("BonusMultiplier")]
    public float BonusMultiplier { get; init; }

    /// <summary>The bonus on a pack of this item; null for another item or a pack of another kind.</summary>
    public IPack? For(IPack pack) => pack switch
    {
        _ when pack.Reference != Item => null,
        ConsumablePack consumable => new ConsumablePack(Item, Scale(consumable.Amount)),
        UnlimitedPack unlimited => new UnlimitedPack(Item, Scale(unlimited.Period)),
        _ => null,
    };

    // Single precision, halves to even, as the shown percentage is worked out.
    private int Scale(long value) => (int)MathF.Round(BonusMultiplier * value, MidpointRounding.ToEven);
}
