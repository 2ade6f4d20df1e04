using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

/// <summary>
/// Seats a lesson's words by the part of the HUD that they speak of, off the board, wherever a free place near it holds
/// them, wrapped narrower or drawn smaller where it must: a short window leaves no room between the star bar and the
/// board, and words over the board's top hid the picture's top row, though a wide window has room beside the board.
/// A place far from the subject, or one that wraps the words to a word or two a line, does not hold them: there they
/// go to the room above the board, which opens for them, or, for a seat that has no such room, stay where it stands.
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

    // The narrowest share that words away from such a column are wrapped to: narrower, a long line stood a word or two
    // a line in a box at the window's corner.
    private const float ReadableShare = 0.6f;

    /// <summary>What the words speak of, in world space; none while it is not shown.</summary>
    internal required Func<Rect?> _subject;

    /// <summary>Whether the words go by their subject wherever they stand, not only from over the board.</summary>
    internal bool _always;

    /// <summary>
    /// Whether words that find no free place by their subject go to the room above the board, which opens for them,
    /// rather than lie over the board's top.
    /// </summary>
    internal bool _roomWhenNone;

    // Where the seat stood before it went to the room, and the holds on that room while it is there.
    private Node? _home;
    private readonly List<Action> _room = [];

    private int _lookedAt = -Refresh;
    private Vector2? _rest;
    private (Rect Subject, Rect Board, Vector2 Window)? _placedFor;

    protected override void LateUpdate()
    {
        if (Time.FrameCount - _lookedAt < Refresh || Node.GetInChildren<HintClearance>() is not { } words)
            return;

        // Words in the room stand there until they go.
        _lookedAt = Time.FrameCount;
        if (_room.Count > 0)
            return;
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
        float[] shares = _always ? Shares : [.. Shares.Where(share => share >= ReadableShare)];
        var shapes = shares.Select(share => words.WrappedTo(share) / scale * unit).ToList();
        // Where no free place holds them, as in a small window whose board reaches up to the bar, they lie over as few of
        // the board's cells as they can, near the bar; or they go to the room, for a seat that may take it.
        var reach = shapes[0].Y * 2;
        var seat = LevelWordSeat.Find(shapes, subject, reach, Floor, Gap * unit, self: words.Node);
        // Drawn smaller in a corner beside a column that stands at the left, they read as a note far from the bar.
        if (_roomWhenNone && seat is { } free && (!free.IsNear(shapes, subject, reach) || free.Scale < 1))
            seat = null;
        if (!_roomWhenNone)
            seat ??= LevelWordSeat.Find(shapes, subject, reach, Floor, Gap * unit, overBoard: true, self: words.Node);
        if (seat is not { } found)
        {
            words.WrappedTo(shares[0]);
            if (_roomWhenNone && Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is { } fit)
                GoToTheRoom(fit);
            return;
        }

        // The words' middle stands where the seat's middle is asked for, at the seat's scale.
        words.WrappedTo(shares[found.Shape]);
        var offset = (words.SettledWorldRect.Center - Node.Position) / scale;
        Node.LocalScale = new Vector2(found.Scale, found.Scale);
        Node.Position = found.Centre - offset * Node.LossyScale.Y;
    }

    // The seat, words and all, stands in the room above the board, which opens for them as it does for any words, until
    // the seat goes with its lesson.
    private void GoToTheRoom(BoardAreaFit fit)
    {
        if (_room.Count > 0)
            return;

        _home = Node.Parent;
        _room.AddRange(Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Select(room => room.Open()));
        Node.SetParent(fit.WordsSeat);
        (Node.LocalScale, Node.AnchoredPosition) = (Vector2.One, Vector2.Zero);
        Node.At(Anchor.MiddleCenter);

        // Words of more lines than the room is high for, such as the stars lesson's three, are drawn a little smaller,
        // so that they stand off the board's frame under the room.
        if (Node.GetInChildren<HintClearance>() is { } words && words.SettledWorldRect.Height is > 0 and var height
            && fit.WordsRoomHeight * fit.Node.LossyScale.Y * RoomShare is > 0 and var room && room < height)
            Node.LocalScale = new Vector2(Math.Max(Floor, room / height));
    }

    // The share of the room's height, with the gap under it, that words in it take at most.
    private const float RoomShare = 0.85f;

    protected override void OnDestroy()
    {
        foreach (var release in _room)
            release();
        _room.Clear();
        base.OnDestroy();
    }
}
