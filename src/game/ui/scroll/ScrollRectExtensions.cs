namespace Core.UI;

/// <summary>Ways to bring an element of a scroll view into sight. A view that scrolls both ways counts as horizontal.</summary>
internal static class ScrollRectExtensions
{
    /// <summary>A distance as a share of how far the content can scroll; 0 if it cannot.</summary>
    public static float NormalizeScrollDistance(this ScrollRect scrollRect, Axis axis, float distance)
    {
        var range = (scrollRect.Content.RectIn(scrollRect.Viewport).Size - scrollRect.Viewport.Size).Along(axis);
        return range > 0 ? distance / range : 0;
    }

    public static async Task ScrollToCenter(
        this ScrollRect scrollRect, Node target, float duration = 0, Ease ease = Ease.OutQuad, CancellationToken token = default)
    {
        if (!scrollRect.Horizontal && !scrollRect.Vertical)
            return;

        scrollRect.EnsureLaidOut();
        var axis = AxisOf(scrollRect);
        var start = scrollRect.GetNormalized(axis);
        var end = Mathf.Clamp01(start - scrollRect.NormalizeScrollDistance(axis, OffCenter(scrollRect, target, axis)));
        if (duration > 0)
            await Tweens.Float(start, end, duration, value => scrollRect.SetNormalized(axis, value)).SetEase(ease).WaitAsync(token);
        else
            scrollRect.SetNormalized(axis, end);
    }

    /// <summary>How far the target sticks out of the viewport: positive below or to the left, 0 when it is wholly inside.</summary>
    public static float TestViewport(this ScrollRect scrollRect, Node target)
    {
        var axis = AxisOf(scrollRect);
        var distance = OffCenter(scrollRect, target, axis);
        var allowed = (scrollRect.Viewport.Size - target.RectIn(scrollRect.Viewport).Size).Along(axis) / 2;
        return MathF.Abs(distance) < allowed ? 0 : distance > 0 ? distance - allowed : distance + allowed;
    }

    private static Axis AxisOf(ScrollRect scrollRect) => scrollRect.Horizontal ? Axis.Horizontal : Axis.Vertical;

    private static float OffCenter(ScrollRect scrollRect, Node target, Axis axis) =>
        (scrollRect.Viewport.Rect.Center - target.RectIn(scrollRect.Viewport).Center).Along(axis);
}
