namespace Gemlace.Engine;

/// <summary>States a node's layout sizes by hand, overruling what its text or its children would ask for.</summary>
public class LayoutElement : Component, ILayoutElement
{
    public float MinWidth { get; set => Set(ref field, value); } = LayoutSize.Unset;

    public float MinHeight { get; set => Set(ref field, value); } = LayoutSize.Unset;

    public float PreferredWidth { get; set => Set(ref field, value); } = LayoutSize.Unset;

    public float PreferredHeight { get; set => Set(ref field, value); } = LayoutSize.Unset;

    public float FlexibleWidth { get; set => Set(ref field, value); } = LayoutSize.Unset;

    public float FlexibleHeight { get; set => Set(ref field, value); } = LayoutSize.Unset;

    /// <summary>The widest its group may make it, however much room is spare; it also caps the least and wanted widths.</summary>
    public float MaxWidth { get; set => Set(ref field, value); } = LayoutSize.Unset;

    /// <summary>The tallest its group may make it, however much room is spare; it also caps the least and wanted heights.</summary>
    public float MaxHeight { get; set => Set(ref field, value); } = LayoutSize.Unset;

    public int LayoutPriority { get; set => Set(ref field, value); } = 1;

    /// <summary>The parent's group leaves the node alone and keeps no room for it.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    public virtual LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth, MaxWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight, MaxHeight);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (!HasNode)
            return;

        Layout.MarkDirty(Node);

        // The group must also close up when this node has just stepped out of it.
        if (Node.Parent is { } parent)
            Layout.MarkDirty(parent);
    }
}
