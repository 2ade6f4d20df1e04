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

    /// <summary>
    /// Turns each list that the target lies in, the innermost first, just far enough that the target stands wholly inside
    /// it, or centred where it is larger than the list. A list that cannot be scrolled by hand at the moment is turned too.
    /// </summary>
    public static void BringIntoSight(this Node target)
    {
        for (var list = target.GetInParent<ScrollRect>(); list is not null; list = list.Node.Parent?.GetInParent<ScrollRect>())
        {
            if (!list.Horizontal && !list.Vertical)
                continue;

            list.EnsureLaidOut();
            var stickingOut = list.TestViewport(target);
            if (stickingOut == 0)
                continue;

            var axis = AxisOf(list);
            list.StopMovement();
            list.SetNormalized(axis, Mathf.Clamp01(list.GetNormalized(axis) - list.NormalizeScrollDistance(axis, stickingOut)));
        }
    }

    private static Axis AxisOf(ScrollRect scrollRect) => scrollRect.Horizontal ? Axis.Horizontal : Axis.Vertical;

    private static float OffCenter(ScrollRect scrollRect, Node target, Axis axis) =>
        (scrollRect.Viewport.Rect.Center - target.RectIn(scrollRect.Viewport).Center).Along(axis);
}
