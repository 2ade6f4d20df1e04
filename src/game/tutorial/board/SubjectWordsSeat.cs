using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

/// <summary>
/// Seats a lesson's words by the part of the HUD that they speak of, off the board, wherever a free place near it holds
/// them, wrapped narrower or drawn smaller where it must: a short window leaves no room between the star bar and the
/// board, and words over the board's top hid the picture's top row, though a wide window has room beside the board.
/// Where no place holds them, they stay where the seat stands.
/// </summary>
internal sealed class SubjectWordsSeat : Component
{
    // Frames between two looks at where the words stand.
    private const int Refresh = 6;

    // Room kept around the words, in the HUD's units.
    private const float Gap = 16;

    // The smallest the words are drawn: their type, 64 units at full size, stays at the smallest the game sets.
    private const float Floor = Kit.SmallestType / 64f;

    // The shares of their card's width that the words may be wrapped to, the narrowest for the column beside a board.
    private static readonly float[] Shares = [1, 0.75f, 0.6f, 0.5f];

    /// <summary>What the words speak of, in world space; none while it is not shown.</summary>
    internal required Func<Rect?> _subject;

    /// <summary>Whether the words go by their subject wherever they stand, not only from over the board.</summary>
    internal bool _always;

    private int _lookedAt = -Refresh;
    private Vector2? _rest;
    private (Rect Subject, Rect Board, Vector2 Window)? _placedFor;

    protected override void LateUpdate()
    {
        if (Time.FrameCount - _lookedAt < Refresh || Node.GetInChildren<HintClearance>() is not { } words)
            return;

        _lookedAt = Time.FrameCount;
        if (_subject() is not { } subject || Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.DrawnInHud() is not { } board
            || Node.GetInParent<Canvas>()?.Root?.Node.WorldRect is not { } window)
            return;

        // Placed once for the board and the window as they stand: the words do not wander while the player reads them.
        var key = (subject, board, window.Size);
        if (_placedFor == key)
            return;

        _placedFor = key;
        _rest ??= Node.AnchoredPosition;
        (Node.LocalScale, Node.AnchoredPosition) = (Vector2.One, _rest.Value);
        words.WrappedTo(Shares[0]);
        Layout.RebuildNow(Node);
        // Where they stand clear of the board, they stay.
        if (!_always && !words.SettledWorldRect.Expand(-0.01f).Overlaps(board))
            return;

        var unit = Node.Parent!.LossyScale.Y;
        var scale = Node.LossyScale.Y;
        var shapes = Shares.Select(share => words.WrappedTo(share) / scale * unit).ToList();
        // Where no free place holds them, as in a small window whose board reaches up to the bar, they lie over as few of
        // the board's cells as they can, near the bar.
        var reach = shapes[0].Y * 2;
        if ((LevelWordSeat.Find(shapes, subject, reach, Floor, Gap * unit, self: words.Node)
            ?? LevelWordSeat.Find(shapes, subject, reach, Floor, Gap * unit, overBoard: true, self: words.Node)) is not { } seat)
        {
            words.WrappedTo(Shares[0]);
            return;
        }

        // The words' middle stands where the seat's middle is asked for, at the seat's scale.
        words.WrappedTo(Shares[seat.Shape]);
        var offset = (words.SettledWorldRect.Center - Node.Position) / scale;
        Node.LocalScale = new Vector2(seat.Scale, seat.Scale);
        Node.Position = seat.Centre - offset * Node.LossyScale.Y;
    }
}
