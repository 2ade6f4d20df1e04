/*
 * Counts TransientPack alone, apart from the same item's consumable balance.
 */
namespace Core.Items;

internal sealed class TransientRecord(ItemReference reference) : AmountRecord<TransientPack>(reference)
{
    public override IPack ToPack() => new TransientPack(Reference, Amount);
}
