namespace Game.DressUp;

/// <summary>The icon of an item type's tooltip on the figure.</summary>
internal sealed class TooltipData(int itemType, Sprite? icon)
{
    private int _itemType = itemType;
    private Sprite? _icon = icon;

    public TooltipData()
        : this(0, null)
    {
    }

    public int ItemType => _itemType;

    public Sprite? Icon => _icon;
}
