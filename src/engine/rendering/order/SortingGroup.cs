namespace Gemlace.Engine;

/// <summary>Sorts everything below its node among itself, and the whole as one item among the rest.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayer { get; set => DrawOrder.Set(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => DrawOrder.Set(ref field, value); }

    internal SortKey Key => new(SortingLayer, SortingOrder);
}
