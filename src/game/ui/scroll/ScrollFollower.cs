/*
 * Shifts its node by the content's movements, which are ignored until Initialize has been called.
 * ResetPosition returns to the position stored in OnBuilt.
 */
namespace Core.UI;

/// <summary>Moves with a <see cref="PooledScrollRect"/>'s content, if need be only within a sibling's rectangle.</summary>
internal sealed class ScrollFollower : Component
{
    internal bool _useBounds;
    internal Node? _boundsRect;

    private Vector2 _initialPosition;
    private bool _isInitialized;

    public void Initialize() => _isInitialized = true;

    public void ResetPosition() => Node.AnchoredPosition = _initialPosition;

    public void OnPositionChanged(Vector2 contentDelta)
    {
        if (!_isInitialized)
            return;

        var position = Node.AnchoredPosition + contentDelta;
        if (_useBounds && _boundsRect is not null)
        {
            // The limits apply to the anchored position, so the node's own edges are taken off:
            // bounds at 0 reaching from -100 to 100 hold a node reaching from -20 to 20 between
            // -80 and 80.
            var min = _boundsRect.AnchoredPosition + _boundsRect.Rect.Min - Node.Rect.Min;
            var max = _boundsRect.AnchoredPosition + _boundsRect.Rect.Max - Node.Rect.Max;
            position = new Vector2(Mathf.Clamp(position.X, min.X, max.X), Mathf.Clamp(position.Y, min.Y, max.Y));
        }

        Node.AnchoredPosition = position;
    }

    protected override void OnBuilt() => _initialPosition = Node.AnchoredPosition;
}
