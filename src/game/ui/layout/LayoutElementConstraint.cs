namespace Core.UI;

/// <summary>Caps the preferred size that the other layout elements of its node ask for. A cap of 0 is none.</summary>
internal sealed class LayoutElementConstraint : Component, ILayoutElement
{
    internal float maxWidth;
    internal float maxHeight;

    public int LayoutPriority => int.MaxValue;

    public LayoutSize Measure(Axis axis)
    {
        var cap = axis == Axis.Horizontal ? maxWidth : maxHeight;
        if (cap <= 0)
            return LayoutSize.None;

        return new LayoutSize(Preferred: Mathf.Clamp(Layout.Measure(Node, axis, except: this).Preferred, 0, cap));
    }

    protected override void OnEnable() => Layout.MarkDirty(Node);

    protected override void OnDisable() => Layout.MarkDirty(Node);
}
