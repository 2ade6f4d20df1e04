namespace Core.UI;

/// <summary>Copies one node's size delta to another, with offsets, whenever a watched rectangle changes.</summary>
internal sealed class SizeConstraint : Component
{
    internal required Node _source;
    internal required RectTransformDimensions _dimensions;

    /// <summary>The component's own node unless set.</summary>
    internal Node? _target;
    internal bool _forceWidth;
    internal bool _forceHeight;
    internal float _offsetWidth;
    internal float _offsetHeight;

    protected override void OnBuilt() => _dimensions.OnChange += Copy;

    private void Copy()
    {
        var target = _target ?? Node;
        target.SizeDelta = new Vector2(
            _forceWidth ? _source.SizeDelta.X + _offsetWidth : target.SizeDelta.X,
            _forceHeight ? _source.SizeDelta.Y + _offsetHeight : target.SizeDelta.Y);
    }
}
