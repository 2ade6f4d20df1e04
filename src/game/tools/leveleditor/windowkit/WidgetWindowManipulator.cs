using System.Numerics;

namespace Core.UISolution;

/// <summary>
/// Drags a tool window by its header. The window stays inside its root: each coordinate is clamped to between 0 and
/// the root's size less the window's (0 first, so a window larger than its root sits at 0 when pushed left).
/// </summary>
internal sealed class WidgetWindowManipulator
{
    private readonly WidgetWindow _widget;
    private bool _enabled;
    private Vector3 _widgetStartPosition;
    private Vector3 _pointerStartPosition;

    public WidgetWindowManipulator(WidgetWindow widget)
    {
        _widget = widget;
        widget.Header.Add(new Handle { Owner = this });
    }

    public Node WidgetRoot => _widget.WindowRoot;

    /// <summary>Places the window at x, y; the depth stays the one recorded when the last drag began.</summary>
    public void SetToPosition(Vector3 position)
    {
        var (x, y) = ClampToRoot(position.X, position.Y);
        EditorPanel.SetTranslation(WidgetRoot, new Vector3(x, y, _widgetStartPosition.Z));
    }

    private static float Clamp(float value, float limit) => value < 0 ? 0 : value > limit ? limit : value;

    private (float X, float Y) ClampToRoot(float x, float y)
    {
        Layout.Flush();
        var root = EditorPanel.WorldBound(_widget.Root);
        var window = EditorPanel.WorldBound(WidgetRoot);

        // A window still popping in is drawn smaller than it will stand.
        var scale = WidgetRoot.LocalScale;
        var (width, height) = (window.Width / MathF.Max(scale.X, 0.01f), window.Height / MathF.Max(scale.Y, 0.01f));
        return (Clamp(x, root.Width - width), Clamp(y, root.Height - height));
    }

    private void Down(PointerEvent pointer)
    {
        _widgetStartPosition = EditorPanel.GetTranslation(WidgetRoot);
        var at = EditorPanel.FromWorld(EditorPanel.Of(_widget.Root), pointer.WorldPosition);
        _pointerStartPosition = new Vector3(at, 0);
        _enabled = true;
    }

    private void Move(PointerEvent pointer)
    {
        if (!_enabled)
            return;

        var at = EditorPanel.FromWorld(EditorPanel.Of(_widget.Root), pointer.WorldPosition);
        var (x, y) = ClampToRoot(at.X - _pointerStartPosition.X + _widgetStartPosition.X, at.Y - _pointerStartPosition.Y + _widgetStartPosition.Y);
        EditorPanel.SetTranslation(WidgetRoot, new Vector3(x, y, _widgetStartPosition.Z));
    }

    // The header's pointer callbacks; a press on the header holds the pointer until it is released.
    private sealed class Handle : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public required WidgetWindowManipulator Owner { get; init; }

        public void OnPointerDown(PointerEvent pointer) => Owner.Down(pointer);

        public void OnDrag(PointerEvent pointer) => Owner.Move(pointer);

        public void OnPointerUp(PointerEvent pointer) => Owner._enabled = false;
    }
}
