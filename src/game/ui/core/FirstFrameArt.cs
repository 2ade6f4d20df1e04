namespace Core.UI;

/// <summary>
/// Has the atlas paint, a few milliseconds a frame, the art that a screen would show in its first frame: what is
/// active, seen, in its camera's view and inside the lists that hold it. For the frames in which a screen settles behind
/// a loading screen, which leave the frame's thread time to spare, so that the frame that first shows the screen does
/// not have to paint all of its art as well. Nothing is drawn, and what a player sees is the same.
/// </summary>
internal static class FirstFrameArt
{
    private static readonly TimeSpan PaintedAFrame = TimeSpan.FromMilliseconds(5);

    /// <summary>What lies under the node. Goes on over the next frames until all of it is painted, or the token ends it.</summary>
    public static Task Prepare(Node root, CancellationToken token) => Prepare(() => root.GetAllInChildren<Drawable>(), token);

    /// <summary>What every scene shows but the tree that the node is part of, a loading screen's.</summary>
    public static Task PrepareBehind(Node cover, CancellationToken token) =>
        Prepare(() => [.. Scene.Roots.Where(root => root != cover.Root).SelectMany(root => root.GetAllInChildren<Drawable>())], token);

    private static async Task Prepare(Func<List<Drawable>> drawables, CancellationToken token)
    {
        // The first frame lays the screen out.
        await Wait.NextFrame(token);
        var shown = drawables().FindAll(IsShown);
        var painted = 0;
        while (painted < shown.Count)
        {
            painted = FrameRenderer.PrepareArt(shown, painted, PaintedAFrame);
            await Wait.NextFrame(token);
        }
    }

    private static bool IsShown(Drawable drawable)
    {
        if (!drawable.IsActiveAndEnabled || drawable is Graphic { Alpha: <= 0 })
            return false;

        var node = drawable.Node;
        for (var group = node.GetInParent<CanvasGroup>(); group is not null; group = group.Node.Parent?.GetInParent<CanvasGroup>())
        {
            if (group.Alpha <= 0)
                return false;
        }

        var area = node.WorldRect;
        var view = Camera.For(node)?.WorldRect ?? new Rect(Vector2.Zero, Screen.Size);
        if (!area.Overlaps(view))
            return false;

        for (var mask = node.Parent?.GetInParent<Mask>(); mask is not null; mask = mask.Node.Parent?.GetInParent<Mask>())
        {
            if (!area.Overlaps(mask.Node.WorldRect))
                return false;
        }

        return true;
    }
}
