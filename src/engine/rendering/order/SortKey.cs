namespace Gemlace.Engine;

/// <summary>A place in one camera's order: the sorting layer's index, then the order within it. Greater is in front.</summary>
public readonly record struct SortKey(int Layer, int Order) : IComparable<SortKey>
{
    public SortKey(string layer, int order) : this(SortingLayers.IndexOf(layer), order)
    {
    }

    public int CompareTo(SortKey other) => Layer != other.Layer ? Layer.CompareTo(other.Layer) : Order.CompareTo(other.Order);
}
