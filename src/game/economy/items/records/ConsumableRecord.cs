/*
 * Binds the shared count to ConsumablePack, so a TransientPack is refused.
 */
namespace Core.Items;

internal sealed class ConsumableRecord(ItemReference reference) : AmountRecord<ConsumablePack>(reference)
{
    public override IPack ToPack() => new ConsumablePack(Reference, Amount);
}
