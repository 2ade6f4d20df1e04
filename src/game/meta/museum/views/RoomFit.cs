namespace Game.Museum;

/// <summary>
/// Shares the page between the room and the build panel. On a short page the panel gives up a little of its size
/// first; then the room shrinks until its objects fit and rests on its floor, letting the top of its wall go out of
/// sight. On a tall page the room grows a little and stands in the middle. A landscape window lends the room its
/// sides, so that more of it shows at once; the hall then reaches past its first and last objects, so that the view
/// can still bring each object to its middle, where it is chosen.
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

    /// <summary>The room's colours behind the whole page, which spread with the view.</summary>
    internal required Node _backdrop;

    /// <summary>The room above the viewport, which the window's header takes.</summary>
    internal required float _top;

    /// <summary>The room under the viewport that the panel takes at its full size, with its lift from the bottom.</summary>
    internal required float _panelReserve;
    internal required float _panelLift;

    /// <summary>What the window leaves the screen, wider than the portrait column in a landscape window.</summary>
    public Node? Window { get; set; }

    protected override void LateUpdate()
    {
        if (Node.Parent is not { } page)
            return;

        var free = page.Height - _top;
        var panelScale = Mathf.Clamp((free - ObjectsHeight) / _panelReserve, SmallestPanel, 1);
        var reserve = _panelReserve * panelScale;
        _panel.LocalScale = new Vector2(panelScale);
        _panel.AnchoredPosition = _panel.AnchoredPosition with { Y = _panelLift * panelScale };

        var height = free - reserve;
        var roomScale = height > _rooms.Height
            ? Math.Min(height / _rooms.Height, LargestRoom)
            : Mathf.Clamp(height / ObjectsHeight, SmallestRoom, 1);
        var spread = Math.Max(0, (Window?.Width ?? 0) - Kit.CanvasWidth) / 2;
        Node.SetOffsets(new Vector2(-spread, reserve), new Vector2(spread, -_top));
        _backdrop.SetOffsets(new Vector2(-spread, 0), new Vector2(spread, 0));
        ReachPastTheEnds((Kit.CanvasWidth + 2 * spread) / roomScale);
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

    /// <summary>Lengthens the hall on both sides by what its outermost objects lack of half the view, in the room's units.</summary>
    private void ReachPastTheEnds(float view)
    {
        if (_rooms.Children.Count == 0 || _rooms.Children[0].Get<MuseumRoomView>() is not { } room)
            return;

        var hall = room.Exhibits;
        var (first, last) = (float.MaxValue, float.MinValue);
        foreach (var item in room.Items)
        {
            if (!item.Node.ActiveInHierarchy)
                continue;

            var middle = item.Node.RectIn(hall).Center.X;
            (first, last) = (Math.Min(first, middle), Math.Max(last, middle));
        }

        if (first > last)
            return;

        var nearest = Math.Min(first - hall.Rect.X, hall.Rect.XMax - last);
        var width = hall.Width + 2 * Math.Max(0, view / 2 - nearest);
        if (Math.Abs(room.Node.Width - width) < 0.5f)
            return;

        room.Node.Width = width;
        _rooms.Width = width;
    }
}
