namespace Game.Trophies;

/// <summary>Owns the trophies, counted, in the wallet of the trophies campaign's record.</summary>
internal sealed class TrophiesItemProvider(ItemProfile itemProfile, TrophiesConfig config) : AbstractItemProvider
{
    private readonly List<ItemReference> _items =
        [.. config.UpperShelf.Concat(config.MiddleShelf).Concat(config.BottomShelf).Select(trophy => trophy.Item)];

    public override ItemProfile Profile => itemProfile;

    public override IEnumerable<ItemReference> Items => _items;

    public override IEnumerable<ItemReference> Consumable => _items;
}
