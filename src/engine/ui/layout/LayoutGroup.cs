namespace Gemlace.Engine;

/// <summary>Places a node's active children, and tells the layout above it how much room they need.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<Node> _children = [];

    public Padding Padding { get; set => Set(ref field, value); }

    /// <summary>Where the children sit when there is room to spare.</summary>
    public Anchor ChildAlignment { get; set => Set(ref field, value); } = Anchor.MiddleCenter;

    public virtual int LayoutPriority => 0;

    public abstract LayoutSize Measure(Axis axis);

    protected override void OnChildrenChanged() => MarkDirty();

    /// <summary>The children that take part, in order. The list is reused by the next call.</summary>
    protected List<Node> CollectChildren()
    {
        _children.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.ActiveSelf && !Layout.IsIgnored(child))
                _children.Add(child);
        }

        return _children;
    }

    /// <summary>The node's size less its padding.</summary>
    protected float InnerSize(Axis axis) => Node.Size.Along(axis) - Padding.Total(axis);

    /// <summary>How far from the left or top edge content of the given size begins.</summary>
    protected float StartOffset(Axis axis, float contentSize)
    {
        var fraction = ChildAlignment.ToFraction();
        return Padding.Leading(axis) + (InnerSize(axis) - contentSize) * (axis == Axis.Horizontal ? fraction.X : 1 - fraction.Y);
    }

    /// <summary>Sizes a child along one axis and puts its left or top edge at a distance from the group's.</summary>
    protected static void Place(Node child, Axis axis, float offset, float size, float scale = 1)
    {
        PinToCorner(child);
        child.SetSize(axis, size);
        var position = axis == Axis.Horizontal ? offset + size * scale * child.Pivot.X : -offset - size * scale * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.WithAxis(axis, position);
    }

    private static void PinToCorner(Node child)
    {
        var corner = Anchor.UpperLeft.ToFraction();
        if (child.AnchorMin == corner && child.AnchorMax == corner)
            return;

        var size = child.Size;
        child.AnchorMin = child.AnchorMax = corner;
        child.Size = size;
    }
}
