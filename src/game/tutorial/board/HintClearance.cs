using Core.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tricks;

namespace Game.Tutorials;

/// <summary>
/// Keeps a level tip's words off what the veil lights for them, the HUD's counters, the shelf and the row of tricks: where a short
/// or wide window brings them together, as the extra shelves that stand beside the board, or where the words' seat at
/// the foot falls on the tricks, the words move up or down the window by the least that clears them, and back when the
/// window gives them room again.
/// </summary>
internal sealed class HintClearance : Component
{
    // Room kept between the words and what they keep clear of, and the window's edge, in the HUD's units.
    private const float Gap = 24;

    // What is lit changes seldom: it is gathered again every so many frames.
    private const int Refresh = 6;

    internal required Node _group;
    internal required Node _card;

    private float _shift;

    // The card's width as the template made it.
    private float _fullWidth;
    private int _placedAt = -Refresh;

    protected override void LateUpdate()
    {
        // The width follows the seat at once: words that went into the column beside the board kept the width they had
        // above it for a few frames, and then changed shape under the reader's eyes.
        FitTheColumn();
        if (Time.FrameCount - _placedAt < Refresh || Node.Parent?.GetInParent<Canvas>()?.Root is not { } canvas)
            return;

        _placedAt = Time.FrameCount;
        var scale = Node.LossyScale;
        var gap = Gap * scale.Y;
        var rest = RestRect(scale);
        // Whole inside what no banner covers: under it only their top would show.
        var screen = SafeArea.Uncovered(canvas.Node.WorldRect);
        // Words seated over a shelf that holds nothing yet are not moved off it.
        var overShelf = Node.Parent?.Get<ShelfWordsSeat>() is { CoversTheShelf: true };
        var lit = KeptClear(withShelf: !overShelf).Concat(Holes(Camera.For(Node))).Select(rect => rect.Expand(gap)).ToList();

        // Where it is, else just past a side of what it falls on, the nearest first, whole inside the window; a hair
        // past, so that words that come to touch a part are not taken to lie over it.
        var hair = gap * 0.01f;
        var shifts = lit.SelectMany(rect => new[] { rect.Y - rest.YMax - hair, rect.YMax - rest.Y + hair }).Prepend(0f).OrderBy(Math.Abs);
        var best = 0f;
        foreach (var shift in shifts)
        {
            var moved = rest with { Y = rest.Y + shift };
            if (moved.Y >= screen.Y + gap && moved.YMax <= screen.YMax - gap && !lit.Any(moved.Overlaps))
            {
                best = shift;
                break;
            }
        }

        if (Mathf.Approximately(best, _shift))
            return;

        Node.Position += new Vector2(0, best - _shift);
        _shift = best;
    }

    /// <summary>Where the tip's card shows, in world space.</summary>
    public Rect CardWorldRect => _card.WorldRect;

    /// <summary>Where the tip's card stands once it has popped in, in world space, also while it pops in.</summary>
    public Rect SettledWorldRect
    {
        get
        {
            var rest = RestRect(Node.LossyScale);
            return rest with { Y = rest.Y + _shift };
        }
    }

    /// <summary>
    /// The card's size, in world space, with its words wrapped to a share of its full width; the card then keeps that
    /// width, as a seat that chose it asks.
    /// </summary>
    public Vector2 WrappedTo(float share)
    {
        _fullWidth = _fullWidth > 0 ? _fullWidth : _card.Width;
        _seatShare = share;
        FitTheColumn();
        return SettledWorldRect.Size;
    }

    // The share of its full width that a seat gave the card; none for its own width.
    private float? _seatShare;

    // Words that stand beside the board in a wide window take the width of the column the board leaves them there.
    private void FitTheColumn()
    {
        _fullWidth = _fullWidth > 0 ? _fullWidth : _card.Width;
        var width = Scene.FindAll<BoardAreaFit>().FirstOrDefault() is { WordsAsideWidth: { } aside } fit && Node.IsChildOf(fit.WordsSeat)
            ? aside
            : _fullWidth * (_seatShare ?? 1);
        if (Mathf.Approximately(_card.Width, width))
            return;

        _card.Size = new Vector2(width, _card.Height);
        Layout.RebuildNow(_card);
    }

    /// <summary>
    /// Where a level tip's words must not stand, in world space: what the veil lights, what <see cref="Guarded"/> gives,
    /// and the shelf, which the player may be told to tap or needs to see.
    /// </summary>
    internal static IEnumerable<Rect> KeptClear(bool withShelf = true) => Lit().Concat(Guarded())
        .Concat(withShelf ? Scene.FindAll<BoardAreaFit>().FirstOrDefault()?.RowWorldRects(withoutOffer: true) ?? [] : []);

    // What a dimming over the board leaves lit, as the cells a lesson speaks of, and a dimmed part it speaks of too, in
    // the words' world: words over them hid the lower rows of the very group they point at.
    private static IEnumerable<Rect> Holes(Camera? ui)
    {
        if (ui is null)
            yield break;

        foreach (var overlay in Scene.FindAll<BoardTutorialOverlay>().Where(overlay => overlay.Node.ActiveInHierarchy))
        {
            if (Camera.For(overlay.Node) is not { } board)
                continue;
            foreach (var hole in new[] { overlay.Hole, overlay.Spoken }.Where(rect => rect is { Width: > 0, Height: > 0 }))
                yield return Rect.FromCorners(ui.ScreenToWorld(board.WorldToScreen(hole.Min)), ui.ScreenToWorld(board.WorldToScreen(hole.Max)));
        }
    }

    /// <summary>What the veil lights now, in world space.</summary>
    internal static IEnumerable<Rect> Lit() => Rects(Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>());

    /// <summary>
    /// What no tutorial's words cover, lit or not, in world space: the counters shown, the row of tricks while it holds
    /// any, and what a screen marks as its own, such as a trail's clock and bar. What an open window is drawn over cannot
    /// be seen, so it is not in the way.
    /// </summary>
    internal static IEnumerable<Rect> Guarded(bool withYielding = true)
    {
        var counters = Scene.FindAll<ItemWidget>().Where(widget => widget.State != WidgetState.Hidden).Select(widget => widget.Node);
        var tricks = Scene.FindAll<TricksPanel>().Select(panel => panel.Node)
            .Where(row => row.Children.Any(button => button.ActiveInHierarchy));
        var marked = Scene.FindAll<KeptClearOfWords>().Where(mark => withYielding || !mark.Yields).Select(mark => mark.Node);
        var nodes = counters.Concat(tricks).Concat(marked).Where(node => node.ActiveInHierarchy).ToList();
        return Rects(WithoutCovered(nodes));
    }

    /// <summary>
    /// Leaves out what lies under an open window's frame and is drawn before it, or before a part of the frame that lies
    /// over its middle: a page drawn under the screens, as the museum's, lays its room over the gallery after the
    /// gallery, and the gallery's page titles and bars under it kept the words off the wall above the first exhibit.
    /// </summary>
    internal static IEnumerable<Node> WithoutCovered(List<Node> nodes)
    {
        var frames = Scene.FindAll<WindowShell>().Where(shell => shell.Node.ActiveInHierarchy)
            .Select(shell => shell.Frame).Where(frame => frame.ActiveInHierarchy).ToList();
        var covering = nodes.Select(node => frames.Where(frame => !node.IsChildOf(frame)
            && frame.WorldRect.Contains(node.WorldRect.Center)).ToList()).ToList();
        if (covering.All(list => list.Count == 0))
            return nodes;

        // Where each is drawn: the last item of a part, the first of a frame, and what of a frame is drawn where.
        var last = new Dictionary<Node, int>();
        var first = new Dictionary<Node, int>();
        var parts = new List<(Node Frame, int Index, Rect Rect)>();
        var items = DrawOrder.Items;
        for (var i = 0; i < items.Length; i++)
        {
            var drawn = items[i].Drawable.Node;
            for (var n = 0; n < nodes.Count; n++)
            {
                if (covering[n].Count > 0 && drawn.IsChildOf(nodes[n]))
                    last[nodes[n]] = i;
            }

            foreach (var frame in frames)
            {
                if (!drawn.IsChildOf(frame))
                    continue;
                first.TryAdd(frame, i);
                // What shows and hides what lies under it: not a bare graphic that only takes clicks, nor a faint one.
                if (items[i].Graphic?.GetType() != typeof(Graphic) && items[i].Opacity > OpaqueEnough)
                    parts.Add((frame, i, drawn.WorldRect));
            }
        }

        return nodes.Where((node, n) => !covering[n].Any(frame => first.TryGetValue(frame, out var over)
            && (!last.TryGetValue(node, out var under) || under < over || parts.Any(part => part.Frame == frame && part.Index > under && part.Rect.Contains(node.WorldRect.Center)))));
    }

    private const float OpaqueEnough = 0.9f;

    /// <summary>
    /// Whether nothing of an open window is drawn over the node, as over the bar of tabs under a page that stands under
    /// the screens, such as the museum's, where a window that dims what lies behind it is drawn over the bar.
    /// </summary>
    internal static bool DrawnOverEveryWindow(Node node)
    {
        var frames = Scene.FindAll<WindowShell>().Where(shell => shell.Node.ActiveInHierarchy)
            .Select(shell => shell.Frame).Where(frame => frame.ActiveInHierarchy && !node.IsChildOf(frame)).ToList();
        var items = DrawOrder.Items;
        var own = -1;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Drawable.Node.IsChildOf(node))
                own = i;
        }

        var rect = node.WorldRect;
        for (var i = own + 1; own >= 0 && i < items.Length; i++)
        {
            var drawn = items[i].Drawable.Node;
            if (items[i].Graphic?.GetType() != typeof(Graphic) && items[i].Opacity > 0 && frames.Any(drawn.IsChildOf) && drawn.WorldRect.Overlaps(rect))
                return false;
        }

        return own >= 0;
    }

    private static IEnumerable<Rect> Rects(IEnumerable<Node> nodes) => nodes.Where(node => node.ActiveInHierarchy)
        .Select(node => node.WorldRect).Where(rect => rect is { Width: > 0, Height: > 0 });

    // Where the card stands at rest, without its shift or the swell of its pop-in.
    private Rect RestRect(Vector2 scale)
    {
        var local = _card.Rect;
        var centre = Node.Position + (_group.LocalPosition + _card.LocalPosition) * scale - new Vector2(0, _shift);
        return new Rect(centre.X + local.X * scale.X, centre.Y + local.Y * scale.Y, local.Width * scale.X, local.Height * scale.Y);
    }
}
