namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>Keeps a page's header in view while the page scrolls under it, down to the top of its last tile.</summary>
internal sealed class StickyHeader : Component
{
    internal required Node _header;
    internal required Node _headerPlaceholder;

    /// <summary>Hides the tiles behind the header. It would cover the page's rounded top, so it waits until that has gone.</summary>
    internal required Node _ground;
    internal required float _groundAfter;

    private Node? _topLimit;
    private Node? _lastTile;

    /// <summary>Without a limit or a tile the header stays in its place.</summary>
    public void Follow(Node? topLimit, Node? lastTile) => (_topLimit, _lastTile) = (topLimit, lastTile);

    protected override void LateUpdate()
    {
        var drop = 0f;
        if (_topLimit is not null && _lastTile is not null)
        {
            var place = _headerPlaceholder.RectIn(Node);
            var pushed = place.YMax - Node.InverseTransformPoint(_topLimit.Position).Y;
            drop = Math.Max(0, Math.Min(pushed, place.Y - _lastTile.RectIn(Node).YMax));
        }

        _header.LocalPosition = _headerPlaceholder.LocalPosition - new Vector2(0, drop);
        _ground.SetActive(drop > _groundAfter);
    }
}
