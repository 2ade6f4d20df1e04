namespace Game.MiniGames.Plinko;

/// <summary>
/// Four dimming panels that leave a hole over a rectangle of the board: the rectangle is in world units, and the
/// panels are stretched by their anchors inside the overlay around it.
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

        var minX = Math.Clamp((hole.X - root.X) / root.Width, 0, 1);
        var maxX = Math.Clamp((hole.XMax - root.X) / root.Width, 0, 1);
        var minY = Math.Clamp((hole.Y - root.Y) / root.Height, 0, 1);
        var maxY = Math.Clamp((hole.YMax - root.Y) / root.Height, 0, 1);
        Stretch(_left, new Vector2(0, 0), new Vector2(minX, 1));
        Stretch(_right, new Vector2(maxX, 0), new Vector2(1, 1));
        Stretch(_top, new Vector2(minX, maxY), new Vector2(maxX, 1));
        Stretch(_bottom, new Vector2(minX, 0), new Vector2(maxX, minY));
    }

    private static void Stretch(Node panel, Vector2 min, Vector2 max)
    {
        (panel.AnchorMin, panel.AnchorMax) = (min, max);
        (panel.AnchoredPosition, panel.SizeDelta) = (Vector2.Zero, Vector2.Zero);
    }
}
