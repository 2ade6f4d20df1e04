using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

/// <summary>
/// Seats a lesson's words by a shelf that holds nothing yet, where they leave the board its size: off the board, the
/// HUD, the tricks, the hand and a trick's banner, as near the shelf as they can stand, drawn smaller where the band is
/// low. Where no place by it holds them, as under a board that spans the window, they stand in a free place near it
/// off the board and the shelf, and where there is none either they go to the room above the board, which opens for
/// them and closes once they have gone: over the shelf they hid the shelf and the offer they speak of, over the board's
/// top the picture's top row. Words that speak of the board alone may lie over the empty shelf instead. A seat stays
/// while it stays free, so that words and a banner that come together do not chase each other about. A shelf that
/// holds diamonds is never covered. Beside the shelf, at the foot of the HUD, the seat moves only words about a shelf
/// that the veil lights, off it, and where no place by it holds them they stay where the seat stands at rest.
/// </summary>
internal sealed class ShelfWordsSeat : Component
{
    // Frames between two looks at whether the words still stand free.
    private const int Refresh = 6;

    // Room kept around the words, in the HUD's units.
    private const float Gap = 16;

    // The smallest the words are drawn: their type, 64 units at full size, stays at the smallest the game sets.
    private const float Floor = Kit.SmallestType / 64f;

    // The share of the size they would have over the shelf that words kept off it are drawn at, at the least.
    private const float ClearShare = 0.8f;

    // The shares of their card's width that the words may be wrapped to.
    private static readonly float[] Shares = [1, 0.75f, 0.6f];

    /// <summary>Whether the words keep off the shelf, which they speak of, and stay at the seat's own place where none by it is free.</summary>
    internal bool _besideTheShelf;

    /// <summary>
    /// Whether words that speak of the board alone may lie over a shelf that holds nothing yet: off everything they speak
    /// of. Beside the shelf, where no place there holds them they stay at the seat's own place as ever; by the shelf,
    /// they lie over it rather than over the top of the board.
    /// </summary>
    public bool OverAnEmptyShelf { get; set; }

    // The words beside the shelf stand over the shelf, which it held nothing when they came.
    private bool _overTheShelf;

    private int _lookedAt = -Refresh;

    // Where the seat stands at rest, as the HUD laid it out.
    private Vector2? _rest;

    /// <summary>Whether the words may lie over a shelf that holds nothing yet.</summary>
    public bool CoversTheShelf => _room.Count == 0 && (!_besideTheShelf || _overTheShelf);
    private HintClearance? _seated;

    // Whether the words were seated over the shelf, which they may then stay over; words seated off it move should the
    // shelf come to lie under them, as it does while the level's layout settles.
    private bool _seatedOverTheRows;

    // How long the room stays open for the words that follow on once the seat's words have gone.
    private const float FollowOnSeconds = 0.5f;

    // Since when the seat has held no words; none while it holds some.
    private double? _emptySince;

    // Where the seat stands while no words have had to go to the room, and the holds on that room while they are there.
    private Node? _home;
    private readonly List<Action> _room = [];

    protected override void LateUpdate()
    {
        if (Time.FrameCount - _lookedAt < Refresh)
            return;

        _lookedAt = Time.FrameCount;
        _rest ??= Node.AnchoredPosition;
        if (Node.GetInChildren<HintClearance>() is not { } words)
        {
            (_seated, Node.LocalScale, _overTheShelf) = (null, Vector2.One, false);
            if (_besideTheShelf)
                Node.AnchoredPosition = _rest.Value;
            // Words that follow on, as the lens's drag after the words of its button, find the room still open: the
            // board does not grow back between the two only to shrink again.
            _emptySince ??= Time.UnscaledElapsed;
            if (_room.Count == 0 || Time.UnscaledElapsed - _emptySince >= FollowOnSeconds)
                ComeBack();
            return;
        }

        _emptySince = null;
        Seat(words, _rest.Value);
    }

    // Apart from the look above, which runs every frame: the lambdas here would otherwise make garbage on every call.
    private void Seat(HintClearance words, Vector2 atRest)
    {
        if (_room.Count > 0 || Scene.FindAll<BoardAreaFit>().FirstOrDefault(fit => fit.Node.ActiveInHierarchy) is not { } fit
            || fit.RowWorldRects(withoutOffer: true).FirstOrDefault() is not { Width: > 0 } shelf)
            return;

        // Beside the shelf, only words about a shelf that the veil lights leave the seat's own place, and words about the
        // board alone that may lie over it while it is empty.
        var emptyShelf = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.StashView is { BlockViews.Count: 0 };
        var overIt = _besideTheShelf && OverAnEmptyShelf && (emptyShelf || _overTheShelf);
        if (_besideTheShelf && !overIt && !HintClearance.Lit().Any(rect => rect.Overlaps(shelf)))
        {
            if (_seated is not null)
                (_seated, Node.LocalScale, Node.AnchoredPosition, _overTheShelf) = (null, Vector2.One, atRest, false);
            return;
        }

        // A shelf that holds diamonds already, as on a board come back to, is never covered; words already over it stay
        // while they stand free, though the shelf fills under them.
        var coverStash = (!_besideTheShelf || overIt) && (emptyShelf || _overTheShelf);
        // Words about the board alone leave the offer whole, whose buttons peeked out under them as ones to press.
        var coverOffer = !overIt && !OverAnEmptyShelf;
        var rest = words.SettledWorldRect;
        if (words == _seated && !LevelWordSeat.Kept(fit, coverOffer: coverOffer, coverStash: coverStash && _seatedOverTheRows, self: words.Node).Any(rect => rect.Overlaps(rest.Expand(-0.01f))))
            return;

        // The words wrapped to their card's width and to narrower ones, as the column beside a board in a wide window.
        var scale = Node.LossyScale.Y;
        var unit = Node.Parent!.LossyScale.Y;
        var shapes = Shares.Select(share => words.WrappedTo(share) / scale * unit).ToList();
        var gap = Gap * unit;
        var reach = 1.5f * shapes[0].Y;
        var found = LevelWordSeat.Find(shapes, shelf, reach, Floor, gap, coverOffer: coverOffer, coverStash: coverStash, self: words.Node);
        if (coverStash && BesideTheShelf(shapes, shelf, reach, gap, words.Node, found) is { } clear)
            found = clear;
        else if (coverStash && !_besideTheShelf && !OverAnEmptyShelf && (found is not { } over || OverTheRows(fit, shapes, over)))
        {
            // No place by the shelf holds them off it, as under a board that spans the window: over the shelf they hid
            // the shelf and the offer that they speak of, or its "60" and "More". A free place near it off the board
            // takes them, else the room above the board, which opens for them.
            found = LevelWordSeat.Find(shapes, shelf, reach, Floor, gap, self: words.Node) is { } off && off.IsNear(shapes, shelf, 2 * reach) ? off : null;
        }
        words.WrappedTo(Shares[found?.Shape ?? 0]);
        if (found is not { } seat)
        {
            if (_besideTheShelf)
                (Node.LocalScale, Node.AnchoredPosition, _seated, _overTheShelf) = (Vector2.One, atRest, words, false);
            else
                GoToTheRoom(fit);
            return;
        }

        // The words' middle stands where the seat's middle is asked for, at the seat's scale.
        rest = words.SettledWorldRect;
        var offset = (rest.Center - Node.Position) / scale;
        Node.LocalScale = new Vector2(seat.Scale, seat.Scale);
        Node.Position = seat.Centre - offset * Node.LossyScale.Y;
        _seated = words;
        _overTheShelf = overIt;
        _seatedOverTheRows = OverTheRows(fit, shapes, seat);
    }

    // Words lie over a shelf only where no place by it holds them at nearly the size they would have there, as under a
    // shelf that spans a tall window: beside a board in a wide window the shelf's column has room above and below it,
    // and there the shelf and its offer stay in sight.
    private static LevelWordSeat.Seat? BesideTheShelf(List<Vector2> shapes, Rect shelf, float reach, float gap, Node self, LevelWordSeat.Seat? over)
    {
        var floor = Math.Max(Floor, (over?.Scale ?? Floor) * ClearShare);
        if (LevelWordSeat.Find(shapes, shelf, reach, floor, gap, self: self) is not { } seat)
            return null;

        var half = shapes[seat.Shape] * seat.Scale / 2;
        var rect = new Rect(seat.Centre - half, half * 2);
        var dx = Math.Max(0, Math.Max(rect.X - shelf.XMax, shelf.X - rect.XMax));
        var dy = Math.Max(0, Math.Max(rect.Y - shelf.YMax, shelf.Y - rect.YMax));
        return dx * dx + dy * dy <= reach * reach ? seat : null;
    }

    // Whether the words at the seat would lie over the shelf or its offer.
    private static bool OverTheRows(BoardAreaFit fit, List<Vector2> shapes, LevelWordSeat.Seat seat)
    {
        var half = shapes[seat.Shape] * seat.Scale / 2;
        var rect = new Rect(seat.Centre - half, half * 2).Expand(-0.01f);
        return fit.RowWorldRects().Any(rect.Overlaps);
    }

    // The seat, words and all, stands in the room above the board, which opens for them as it does for any words.
    private void GoToTheRoom(BoardAreaFit fit)
    {
        _home = Node.Parent;
        _room.AddRange(Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Select(room => room.Open()));
        Node.SetParent(fit.WordsSeat);
        Node.LocalScale = Vector2.One;
        Node.At(Anchor.MiddleCenter);
    }

    private void ComeBack()
    {
        if (_room.Count == 0)
            return;

        foreach (var release in _room)
            release();
        _room.Clear();
        if (_home is { IsDestroyed: false } home)
            Node.SetParent(home);
        Node.At(Anchor.MiddleCenter);
    }

    protected override void OnDestroy()
    {
        foreach (var release in _room)
            release();
        _room.Clear();
        base.OnDestroy();
    }
}
