namespace Gemlace.Engine;

/// <summary>A component with a say in its node's size. It calls <see cref="Layout.MarkDirty"/> when its answer changes.</summary>
public interface ILayoutElement
{
    /// <summary>Of several answers on one node the highest priority wins, and among equals the largest value.</summary>
    int LayoutPriority => 0;

    /// <summary>Widths are settled before heights are asked, so a height may depend on the node's width.</summary>
    LayoutSize Measure(Axis axis);
}
