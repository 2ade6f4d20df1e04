namespace Game.MiniGames.Plinko;

/// <summary>
/// Four dimming panels that leave a hole over a rectangle of the board: the rectangle is in world units, and the
/// panels are stretched by their anchors inside the overlay around it. With a shade, the panels only take the taps
/// around the hole, and the shade draws the dimming: clear over the hole, deepening softly past its edges.
/// </summary>
internal sealed class RectFrameLayoutUI : Component
{
    internal required Node _overlayRoot;
    internal required Node _left;
    internal required Node _right;
    internal required Node _top;
    internal required Node _bottom;
    internal bool _updateContinuously = true;
    internal bool _clampHoleToParent = true;
    internal Rect _worldRect;

    /// <summary>The soft rim, laid over the hole and as far past it as <see cref="_feather"/>, and the four panels of shade beyond it.</summary>
    internal Shade? _shade;
    internal float _feather;

    internal sealed record Shade(Node Rim, Node Left, Node Right, Node Top, Node Bottom);

    /// <summary>Stretched over the hole itself, so that what stands over the veil can keep off what the hole shows.</summary>
    internal Node? _hole;

    public void Refresh(Rect worldRect)
    {
        _worldRect = worldRect;
        Refresh();
    }

    public void Refresh()
    {
        var local = ToOverlay(_worldRect);
        if (_clampHoleToParent)
            local = RectFrameUtility.ClampRectToOuter(local, _overlayRoot.Rect);
        CutHole(local);
    }

    protected override void Update()
    {
        if (_updateContinuously)
            Refresh();
    }

    protected override void LateUpdate()
    {
        if (_updateContinuously)
            Refresh();
    }

    private Rect ToOverlay(Rect world)
    {
        Span<Vector2> corners = [world.Min, new Vector2(world.X, world.YMax), world.Max, new Vector2(world.XMax, world.Y)];
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var local = _overlayRoot.InverseTransformPoint(corner);
            (low, high) = (Vector2.Min(low, local), Vector2.Max(high, local));
        }
        return new Rect(low, high - low);
    }

    private void CutHole(Rect hole)
    {
        var root = _overlayRoot.Rect;
        if (root.Width <= 0 || root.Height <= 0)
            return;

        Surround(root, hole, _left, _right, _top, _bottom);
        if (_hole is { } lit)
            Stretch(lit, (hole.Min - root.Min) / root.Size, (hole.Max - root.Min) / root.Size);
        if (_shade is not { } shade)
            return;

        // The rim may reach past the overlay's edge, where it is not seen; the panels stay inside it.
        var rim = hole.Expand(_feather);
        Stretch(shade.Rim, (rim.Min - root.Min) / root.Size, (rim.Max - root.Min) / root.Size);
        Surround(root, rim, shade.Left, shade.Right, shade.Top, shade.Bottom);
    }

    private static void Surround(Rect root, Rect hole, Node left, Node right, Node top, Node bottom)
    {
        var minX = Math.Clamp((hole.X - root.X) / root.Width, 0, 1);
        var maxX = Math.Clamp((hole.XMax - root.X) / root.Width, 0, 1);
        var minY = Math.Clamp((hole.Y - root.Y) / root.Height, 0, 1);
        var maxY = Math.Clamp((hole.YMax - root.Y) / root.Height, 0, 1);
        Stretch(left, new Vector2(0, 0), new Vector2(minX, 1));
        Stretch(right, new Vector2(maxX, 0), new Vector2(1, 1));
        Stretch(top, new Vector2(minX, maxY), new Vector2(maxX, 1));
        Stretch(bottom, new Vector2(minX, 0), new Vector2(maxX, minY));
    }

    private static void Stretch(Node panel, Vector2 min, Vector2 max)
    {
        (panel.AnchorMin, panel.AnchorMax) = (min, max);
        (panel.AnchoredPosition, panel.SizeDelta) = (Vector2.Zero, Vector2.Zero);
    }
}
