namespace Game.DressUp;

/// <summary>The items of one slot of the figure, in the order the slot offers them.</summary>
internal sealed class ItemTypeData(int itemType, List<int> levels)
{
    private int _itemType = itemType;
    private List<int> _levels = levels;

    public ItemTypeData()
        : this(0, [])
    {
    }

    public int ItemType => _itemType;

    public IReadOnlyList<int> Levels => _levels;
}
