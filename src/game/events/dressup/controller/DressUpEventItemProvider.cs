namespace Game.DressUp;

/// <summary>Keeps a paid event's access item in the event's record, so that ownership ends with the event.</summary>
internal sealed class DressUpEventItemProvider(DressUpEventConfig config, DressUpEventRecord record) : AbstractItemProvider
{
    public DressUpEventConfig Config => config;

    public DressUpEventRecord Record => record;

    public override ItemProfile Profile => record.ItemProfile;

    public override IEnumerable<ItemReference> Items => config.Item is { } item && !string.IsNullOrEmpty(item.AssetId) ? [item] : [];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Permanent => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
