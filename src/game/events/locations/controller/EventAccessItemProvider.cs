namespace Game.EventLocations;

/// <summary>
/// Keeps a paid event's access item in the event's own record, so that owning it ends with the event. Event locations
/// and the events built like them share it; an event configured without an item serves none.
/// </summary>
internal abstract class EventAccessItemProvider(ItemReference? item, ItemProfile profile) : AbstractItemProvider
{
    private readonly ItemReference[] _items = item is not null && !string.IsNullOrEmpty(item.AssetId) ? [item] : [];

    public override ItemProfile Profile => profile;

    public override IEnumerable<ItemReference> Items => _items;

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Permanent => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
