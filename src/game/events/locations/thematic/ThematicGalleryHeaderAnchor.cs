namespace Game.EventLocations;

/// <summary>Keeps a header with the scrolled content, within bounds.</summary>
internal sealed class ThematicGalleryHeaderAnchor : Component
{
    internal Node? _header;
    internal float _min;
    internal float _max;

    protected override void LateUpdate()
    {
        if (_header is null)
            return;

        _header.AnchoredPosition = new Vector2(_header.AnchoredPosition.X, Math.Clamp(Node.AnchoredPosition.Y, _min, _max));
    }
}
