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
        // The row or column above has had the same wish and knows the room; overruling it would keep text from wrapping.
        if (axis == Axis.Horizontal && Layout.IsArranged(Node) && Node.Parent!.Get<LinearLayoutGroup>() is { ControlWidth: true })
            return;

        var mode = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (mode == FitMode.MinSize)
            Node.SetSize(axis, MathF.Max(0, Layout.Measure(Node, axis).Min));
        else if (mode == FitMode.PreferredSize)
            Node.SetSize(axis, Layout.PreferredSize(Node, axis));
    }
}
