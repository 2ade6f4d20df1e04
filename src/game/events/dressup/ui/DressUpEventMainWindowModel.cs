namespace Game.DressUp;

/// <summary>The screen of one event: its figure, map, progress and controls.</summary>
internal sealed class DressUpEventMainWindowModel(DressUpEventController controller, string prefab) : WindowModel(prefab)
{
    public DressUpEventController Controller => controller;
}
