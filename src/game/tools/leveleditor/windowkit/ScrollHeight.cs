namespace Core.UISolution;

/// <summary>Makes a scroll view as tall as its content, up to a maximum height from which it scrolls.</summary>
internal sealed class ScrollHeight : Component
{
    public required ScrollRect Scroll { get; init; }

    public required float MaxHeight { get; init; }

    protected override void LateUpdate()
    {
        var wanted = MathF.Min(MaxHeight, Layout.PreferredSize(Scroll.Content, Axis.Vertical));
        var element = Node.GetOrAdd<LayoutElement>();
        if (MathF.Abs(element.PreferredHeight - wanted) > 0.5f)
            (element.PreferredHeight, element.MinHeight) = (wanted, wanted);
    }
}
