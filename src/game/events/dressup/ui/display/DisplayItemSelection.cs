namespace Game.DressUp;

/// <summary>One item type shown on the figure with one of its items.</summary>
internal sealed class DisplayItemSelection(int itemType, int itemIndex)
{
    public int ItemType => itemType;

    public int ItemIndex => itemIndex;
}
