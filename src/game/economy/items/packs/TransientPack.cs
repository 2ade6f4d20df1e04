namespace Core.Items;

/// <summary>A second count of an item, kept apart from its consumable one.</summary>
[JsonPolymorph]
internal sealed class TransientPack(ItemReference reference, int amount = 0) : AmountPack(reference, amount)
{
    public TransientPack() : this(new ItemReference(""))
    {
    }

    public override TransientPack WithAmount(int amount) => new(Reference, amount);
}
