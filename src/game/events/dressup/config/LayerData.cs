namespace Game.DressUp;

/// <summary>A drawing layer of the figure: the item types drawn in it, in order.</summary>
internal sealed class LayerData(int layer, List<int> itemTypes)
{
    private int _layer = layer;
    private List<int> _itemTypes = itemTypes;

    public LayerData()
        : this(0, [])
    {
    }

    public int Layer => _layer;

    public IReadOnlyList<int> ItemTypes => _itemTypes;
}
