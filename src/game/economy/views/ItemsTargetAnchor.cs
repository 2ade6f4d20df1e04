namespace Core.Items;

/// <summary>Makes a node the landing place of some items while it is enabled.</summary>
internal sealed class ItemsTargetAnchor : Component
{
    internal List<ItemReference> _items = [];
    internal required Node _target;

    protected override void OnEnable()
    {
        foreach (var item in _items)
            AnchorManager.Register(item.AssetId, _target);
    }

    protected override void OnDisable()
    {
        foreach (var item in _items.Where(item => item.IsReferenceValid()))
            AnchorManager.Unregister(item.AssetId);
    }
}
