namespace Gemlace.Engine;

/// <summary>
/// Shows how much of a scroll view's content is in sight and where, with a handle sized and placed along the bar, and
/// moves the content when the bar is pressed or dragged. Unless it is always shown, it hides while everything fits.
/// </summary>
public sealed class ScrollBar : Control, IDragHandler
{
    public required ScrollRect Scroll { get; init; }

    /// <summary>Sized and placed by its anchors along the bar.</summary>
    public required Node Handle { get; init; }

    public Axis Direction { get; init; } = Axis.Vertical;

    public bool AlwaysShown { get; set; }

    /// <summary>The share of the content in sight, from 0 to 1.</summary>
    public float Size { get; private set; } = 1;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Follow(pointer);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void LateUpdate()
    {
        var (content, view) = (Scroll.Content.Rect.Size.Along(Direction), Scroll.Viewport.Rect.Size.Along(Direction));
        Size = content > 0 ? Math.Clamp(view / content, 0, 1) : 1;
        Handle.SetActive(AlwaysShown || Size < 1);

        var position = Math.Clamp(Direction == Axis.Horizontal ? Scroll.HorizontalNormalizedPosition : Scroll.VerticalNormalizedPosition, 0, 1);
        var start = (1 - Size) * position;
        Handle.AnchorMin = Handle.AnchorMin.WithAxis(Direction, start);
        Handle.AnchorMax = Handle.AnchorMax.WithAxis(Direction, start + Size);
    }

    private void Follow(PointerEvent pointer)
    {
        var length = Node.Rect.Size.Along(Direction);
        if (!pointer.IsPrimary || !IsInteractable || length <= 0 || Size >= 1)
            return;

        // The handle's middle goes where the pointer is.
        var along = (pointer.PositionIn(Node).Along(Direction) - Node.Rect.Min.Along(Direction)) / length;
        var position = Math.Clamp((along - Size / 2) / (1 - Size), 0, 1);
        if (Direction == Axis.Horizontal)
            Scroll.HorizontalNormalizedPosition = position;
        else
            Scroll.VerticalNormalizedPosition = position;
    }
}
