namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>
/// Keeps a page's header in view while the page scrolls under it, down to the top of its last tile. A list too short
/// for the whole header over two rows of tiles gets a smaller header, so that more of the tiles show under it.
/// </summary>
internal sealed class StickyHeader : Component
{
    // No smaller: the header's smallest type, the 50 units of what a locked page still needs, would drop under 40.
    private const float SmallestScale = 0.8f;

    internal required Node _header;
    internal required Node _headerPlaceholder;

    /// <summary>What the list must hold beside the header before the header shrinks: two rows of tiles and the gaps.</summary>
    internal required float _tilesRoom;

    /// <summary>Hides the tiles behind the header. Until the page's rounded top has gone under, it starts below that top.</summary>
    internal required Node _ground;
    internal required float _groundAfter;

    private Node? _topLimit;
    private Node? _lastTile;
    private (Vector2 Min, Vector2 Max)? _groundOffsets;

    /// <summary>Without a limit or a tile the header stays in its place.</summary>
    public void Follow(Node? topLimit, Node? lastTile) => (_topLimit, _lastTile) = (topLimit, lastTile);

    /// <summary>How far down from the top of the list a header pinned there reaches, in the list's units.</summary>
    public float PinnedDepth(Node list) => _topLimit is null
        ? 0
        : Math.Max(0, list.Rect.YMax - list.InverseTransformPoint(_topLimit.Position).Y) + _headerPlaceholder.RectIn(list).Height;

    protected override void LateUpdate() => Place();

    /// <summary>Sizes the header for the list and sets it where the page's scroll puts it.</summary>
    public void Place()
    {
        _groundOffsets ??= (_ground.OffsetMin, _ground.OffsetMax);
        var spare = Fit();
        var drop = 0f;
        if (_topLimit is not null && _lastTile is not null)
        {
            var place = _headerPlaceholder.RectIn(Node);
            var pushed = place.YMax - Node.InverseTransformPoint(_topLimit.Position).Y;
            drop = Math.Max(0, Math.Min(pushed, place.Y - _lastTile.RectIn(Node).YMax));
        }

        _header.LocalPosition = _headerPlaceholder.LocalPosition - new Vector2(0, drop);

        // As soon as the tiles start to pass under the header the ground hides them, but only from below the page's
        // rounded top down, so that the top stays in sight until it too has gone under. The ground is set once a
        // frame, with its final edges, so that a page at rest changes nothing and draws no new frame.
        _ground.SetActive(drop > 0.5f);
        var (min, max) = _groundOffsets.Value;
        var cornersBelow = (_groundAfter - drop) / Math.Max(0.01f, _header.LocalScale.Y);
        _ground.SetOffsets(min - spare, new Vector2(max.X + spare.X, Math.Min(max.Y, -cornersBelow)));
    }

    // Scales the header to the list and says how far the ground reaches out at each side beyond it.
    private Vector2 Fit()
    {
        if (_topLimit?.Parent is not { } list)
            return Vector2.Zero;

        var height = _header.Height;
        var scale = Mathf.Clamp((list.Height - _tilesRoom) / height, SmallestScale, 1);
        _header.LocalScale = new Vector2(scale);
        _headerPlaceholder.Height = height * scale;

        // The ground still hides the tiles across the page's whole width, which a wide window makes wider than the header.
        return new Vector2((Math.Max(Node.Width, _header.Width) / scale - _header.Width) / 2, 0);
    }
}
