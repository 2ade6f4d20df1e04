namespace Gemlace.Engine;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Gives its node the size that the node's text, group or other layout elements ask for.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    public FitMode HorizontalFit { get; set => Set(ref field, value); }

    public FitMode VerticalFit { get; set => Set(ref field, value); }

    public override void Arrange(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (mode == FitMode.MinSize)
            Node.SetSize(axis, MathF.Max(0, Layout.Measure(Node, axis).Min));
        else if (mode == FitMode.PreferredSize)
            Node.SetSize(axis, Layout.PreferredSize(Node, axis));
    }
}
