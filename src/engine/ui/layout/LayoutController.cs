namespace Gemlace.Engine;

/// <summary>A component that sizes or places its node or that node's children, and is run again when they change.</summary>
public abstract class LayoutController : Component
{
    /// <summary>Called for the horizontal axis throughout a tree, parents first, and then for the vertical.</summary>
    public abstract void Arrange(Axis axis);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    protected override void OnRectChanged() => MarkDirty();

    protected override void OnParentChanged() => MarkDirty();

    protected void MarkDirty()
    {
        if (HasNode)
            Layout.MarkDirty(Node);
    }

    /// <summary>Stores a setting and asks for a rebuild if it changed.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        MarkDirty();
    }
}
