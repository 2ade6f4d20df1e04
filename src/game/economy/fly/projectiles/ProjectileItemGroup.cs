namespace Core.Fly;

/// <summary>One projectile for all the items of a configuration.</summary>
internal sealed class ProjectileItemGroup : ProjectileEntry
{
    internal required AbstractItemConfigSettings _itemConfig;

    public override bool Check(string key) => _itemConfig.Items.Any(item => item.AssetId == key);
}
