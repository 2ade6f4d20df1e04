/*
 * Adds to AmountPack the conversions that let a consumable pack stand in for its count or its
 * item.
 */
namespace Core.Items;

/// <summary>A count of an item. In a data file: <c>["economy/items/Coin", 50]</c>.</summary>
[JsonPolymorph]
internal sealed class ConsumablePack(ItemReference reference, int amount = 0) : AmountPack(reference, amount)
{
    public ConsumablePack() : this(new ItemReference(""))
    {
    }

    public static implicit operator int(ConsumablePack pack) => pack.Amount;

    public static implicit operator ItemReference(ConsumablePack pack) => pack.Reference;

    /// <summary>
    /// Changes this very instance, unlike WithAmount, so all holders of the pack see the new
    /// amount.
    /// </summary>
    public static void SetAmount(ConsumablePack pack, int amount) => pack.Amount = amount;

    public override ConsumablePack WithAmount(int amount) => new(Reference, amount);
}
