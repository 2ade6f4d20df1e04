namespace Game.Cascades;

/// <summary>Serves the event currency out of the campaign's record, so that it ends with the campaign.</summary>
internal sealed class CascadesItemProvider(ItemReference currency, ItemProfile profile) : AbstractItemProvider
{
    public override ItemProfile Profile => profile;

    public override IEnumerable<ItemReference> Items => [currency];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
