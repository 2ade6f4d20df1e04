namespace Game.CoinsRush;

/// <summary>The race's rules, above its other windows.</summary>
internal sealed class CoinsRushInfoWindowModel : WindowModel
{
    public CoinsRushInfoWindowModel(string prefab) : base(prefab) => Layer = UILayer.Overlay;
}
