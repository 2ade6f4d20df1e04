namespace Game.EventLocations;

/// <summary>Keeps a paid location's own item in its record, so that the bought state lives with the location.</summary>
internal sealed class EventLocationItemProvider(EventLocationConfig config, EventLocationRecord record) : AbstractItemProvider
{
    public override ItemProfile Profile => record.ItemProfile;

    public override IEnumerable<ItemReference> Items => config.Item is { } item && !string.IsNullOrEmpty(item.AssetId) ? [item] : [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Permanent => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
