namespace Game.PerfectLevel.UI;

/// <summary>The trial's rules, above its other windows.</summary>
internal sealed class PerfectLevelInfoWindowModel : WindowModel
{
    public PerfectLevelInfoWindowModel(string prefab) : base(prefab) => Layer = UILayer.Overlay;
}
