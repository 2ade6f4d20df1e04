namespace Game.Museum;

/// <summary>
/// Shares the page between the room and the build panel. On a short page the panel gives up a little of its size
/// first; then the room shrinks until its objects fit and rests on its floor, letting the top of its wall go out of
/// sight. On a tall page the room grows a little and stands in the middle.
/// </summary>
internal sealed class RoomFit : Component
{
    /// <summary>How much of a room must show: its floor and its objects, up to their tops.</summary>
    public const float ObjectsHeight = 730;

    private const float SmallestPanel = 0.75f;
    private const float SmallestRoom = 0.6f;
    private const float LargestRoom = 1.35f;

    internal required Node _rooms;
    internal required Node _panel;

    /// <summary>The room above the viewport, which the window's header takes.</summary>
    internal required float _top;

    /// <summary>The room under the viewport that the panel takes at its full size, with its lift from the bottom.</summary>
    internal required float _panelReserve;
    internal required float _panelLift;

    protected override void LateUpdate()
    {
        if (Node.Parent is not { } page)
            return;

        var free = page.Height - _top;
        var panelScale = Mathf.Clamp((free - ObjectsHeight) / _panelReserve, SmallestPanel, 1);
        var reserve = _panelReserve * panelScale;
        _panel.LocalScale = new Vector2(panelScale);
        _panel.AnchoredPosition = _panel.AnchoredPosition with { Y = _panelLift * panelScale };
        Node.SetOffsets(new Vector2(0, reserve), new Vector2(0, -_top));

        var height = free - reserve;
        var roomScale = height > _rooms.Height
            ? Math.Min(height / _rooms.Height, LargestRoom)
            : Mathf.Clamp(height / ObjectsHeight, SmallestRoom, 1);
        // What stood in the middle of the view stays there as the room grows or shrinks.
        var x = _rooms.AnchoredPosition.X;
        if (roomScale != _rooms.LocalScale.X)
        {
            var middle = Node.Width / 2;
            x = middle - (middle - x) / _rooms.LocalScale.X * roomScale;
            _rooms.LocalScale = new Vector2(roomScale);
        }

        var rise = Math.Max(0, (_rooms.Height * roomScale - height) / 2);
        _rooms.AnchoredPosition = new Vector2(x, rise);
    }
}
