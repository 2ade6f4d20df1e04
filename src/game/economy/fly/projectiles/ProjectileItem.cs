namespace Core.Fly;

/// <summary>The projectile of one item; without an item it serves as a group's fallback.</summary>
internal class ProjectileItem : ProjectileEntry
{
    private readonly ItemReference? _itemReference;

    public override bool Check(string key) => _itemReference?.AssetId == key;
}
