namespace Game.Flasks;

/// <summary>Serves the event currency out of the campaign's record, so that it never reaches the main wallet.</summary>
internal sealed class FlasksItemProvider(ItemReference currency, ItemProfile profile) : AbstractItemProvider
{
    public override ItemProfile Profile => profile;

    public override IEnumerable<ItemReference> Items => [currency];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
