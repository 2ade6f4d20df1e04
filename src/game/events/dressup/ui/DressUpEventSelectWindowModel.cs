namespace Game.DressUp;

/// <summary>The levels of one item type, to play one or, in selection, to wear an item again.</summary>
internal sealed class DressUpEventSelectWindowModel(DressUpEventController controller, string prefab) : WindowModel(prefab)
{
    public DressUpEventController Controller => controller;

    public int ItemType { get; set; }

    /// <summary>Opened from the switch display, to choose which won item to wear.</summary>
    public bool SelectionState { get; set; }
}
