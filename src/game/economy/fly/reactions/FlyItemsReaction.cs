namespace Core.Fly;

/// <summary>Reacts to all the items of some configurations.</summary>
internal sealed class FlyItemsReaction : FlyReactionBase
{
    internal required AbstractItemConfigSettings[] _itemConfigs;

    protected override IEnumerable<ItemReference> Items => _itemConfigs.SelectMany(config => config.Items);
}
