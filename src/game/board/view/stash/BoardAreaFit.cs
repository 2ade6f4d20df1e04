using Game.Tutorials;
using Game.Tricks;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// Gives a short screen's height to the board: the stash, the shelf on offer and the gaps between them shrink with the
/// screen, down to a floor, and grow back when the window is tall again. The tricks below follow the same scale. On a
/// window wider than the HUD, the board's room also reaches out into the backdrop at the sides, and where the board
/// comes out larger so, the stash and the offer, or a tutorial's words, stand beside it at the left and leave it the
/// height that they would take.
/// </summary>
internal sealed class BoardAreaFit : Component
{
    /// <summary>A HUD at least this tall draws everything around the board at full size.</summary>
    public const float TallScreen = 2400;

    /// <summary>The smallest the rows around the board get, so that slots and tricks stay easy to hit.</summary>
    public const float Floor = 0.66f;

    /// <summary>
    /// How long after the last press or release the player is taken to be still aiming at the board: the board is not
    /// moved or grown under the pointer until this much has passed with no button or finger down.
    /// </summary>
    public const float AimSeconds = 0.8f;

    // How far, in screen pixels, a pointer may stir and still be taken to rest where it was.
    private const float StillPixels = 2;

    /// <summary>The room kept between the board's rows and the window's edge.</summary>
    public const float EdgeMargin = 46;

    /// <summary>Top rooms on a tall and on the shortest screen: the title and the stars keep their size, only the gap under them narrows.</summary>
    private const float ShortTopRoom = 330;

    /// <summary>The narrowest and the widest the column for a tutorial's words beside the board gets.</summary>
    private const float NarrowWords = 760;
    private const float WideWords = 1200;

    /// <summary>The share of its cells' size that a board keeps to stand under the title beside a column.</summary>
    private const float EvenRoomShare = 0.92f;

    /// <summary>How much larger the cells must come out with the shelves aside before they leave their place under the board.</summary>
    private const float AsideGain = 1.08f;

    /// <summary>How much larger the cells must come out under the board before the shelf leaves its place at the left.</summary>
    private const float MuchLargerBoard = 1.2f;

    /// <summary>
    /// The stash's slots a row where it stands aside alone, in a column narrow enough to leave a square board most of a
    /// landscape window; the offer stays under the board, where it takes only a low row.
    /// </summary>
    private const int NarrowColumns = 6;

    /// <summary>
    /// A stash of more rows than this, under a board whose height it takes, draws its slots and its offer smaller. Fewer
    /// rows keep their size, so that levels with a stash of a few rows keep their shelf where it always stood.
    /// </summary>
    private const int RoomyRows = 3;

    /// <summary>The share of their size that the rows of such a stash are drawn at.</summary>
    private const float CompactShare = 0.7f;

    /// <summary>How much larger the cells must come out before the rows are drawn smaller for them.</summary>
    private const float CompactGain = 1.03f;

    internal required VerticalLayoutGroup _column;
    internal required Node[] _rows;
    internal required Node _room;

    /// <summary>Holds the rows while they stand beside the board.</summary>
    internal required Node _aside;

    /// <summary>The room kept above the board for a tutorial's words, while a level may need it.</summary>
    internal required Node _hintRoom;

    /// <summary>Where a tutorial's words stand: in the room above the board, or beside it.</summary>
    internal required Node _wordsSeat;

    internal float _spacing;
    internal float _sideMargin;

    [Inject(Optional = true)] private TricksManager? _tricks;
    [Inject(Optional = true)] private WindowManager? _windows;
    private TricksPanel? _tricksPanel;

    private float _scale = 1;
    private (float Left, float Right) _reach;
    private bool _tricksAside;
    private bool _rowsAside;
    private bool _stashAside;
    private float _asideFoot;
    private int _wideColumns = StashView.SlotsInRow;
    private bool _wordsAside;
    private float _wordsAbove;
    private bool _evenRoom;
    private bool _evenChosen;
    private (float Width, float Height) _evenFor;
    private float _wordsWidth;
    private Vector2 _boardSize;
    private bool _inParts;
    private BoardView? _board;
    private double _lastPress = double.NegativeInfinity;
    // Where the pointer rested as the board was framed, until it moves or presses: the pointer that clicked the last
    // screen's Next rests over the new board without aiming at it.
    private Vector2? _restingSinceFramed;
    private double _framedAt;
    private float _wordsAsideHeight;
    private (float Width, float Height) _window;
    private bool _arranged;
    private float _compact = 1;
    private float _stashShare = 1;
    private int _settling;
    private int _compactSlots = -1;
    private int _compactOpen;
    private (float Width, float Height) _rowsFor;

    // Frames the stash stands measured before the level's arrangement holds.
    private const int SettleFrames = 3;

    /// <summary>How large the rows around the board are drawn in a HUD of this height.</summary>
    public static float ScaleFor(float hudHeight) => hudHeight <= 0 ? 1 : Mathf.Clamp(hudHeight / TallScreen, Floor, 1);

    /// <summary>
    /// How much larger than the rows around it a lesson draws the stash, as the first level's does. A share of the size
    /// that the window gives the rows, so that a short or wide window's shelf grows by as much as a tall one's, rather
    /// than jumping to a size of its own for that level.
    /// </summary>
    public float StashShare
    {
        get => _stashShare;
        set
        {
            _stashShare = value;
            ScaleRows();
            Layout.MarkDirty(Node);
        }
    }

    /// <summary>Whether the stash, and with it the offer, stands beside the board rather than under it.</summary>
    public bool RowsAside => _rowsAside || _stashAside;

    /// <summary>
    /// Whether the player has let the board be for a moment, with no button or finger down and the pointer off the
    /// board and its rows: only then may the board's room grow or the rows change places, so that a click never lands
    /// on another cell than the one aimed at. A player looks a while before clicking, and a pointer resting over the
    /// board may be aiming at it however long it rests.
    /// </summary>
    /// <remarks>While a trick waits for the player to show it where, as the wand's frame does, the player is aiming
    /// however far the pointer is from the board: the board holds still until the pick is over.</remarks>
    /// <remarks>A group in the hand, or diamonds still on their way, are play too: the board holds until they are
    /// done.</remarks>
    /// <remarks>So are the tricks: a pointer on their row, or a trick at work, holds the board, which a player then
    /// aims at with the next trick or the next click. A window over the level holds it as well: a board that changed
    /// behind the settings came back elsewhere under the pointer that closed them.</remarks>
    /// <remarks>A pointer that has rested where it stood since the board was framed, as the one that clicked the last
    /// screen's Next, is not aiming at the board under it: level 2's heart, framed under it, sank to the window's foot
    /// for the star bar's words and stayed there once they had gone.</remarks>
    public bool IsQuiet => !Pressing() && Time.UnscaledElapsed - _lastPress >= AimSeconds && !PointerOverBoard() && !Picking() && !Playing()
        && !TrickAtWork() && !WindowOver();

    /// <summary>How wide a tutorial's words are drawn where they stand beside the board; none while they stand above it.</summary>
    public float? WordsAsideWidth => _wordsAside ? _wordsWidth : null;

    /// <summary>
    /// The height that the room held above the board for a tutorial's words takes from the board's room, with the gap
    /// under it; none while it is shut or the words stand beside the board.
    /// </summary>
    public float WordsRoomHeight => _hintRoom.ActiveSelf && !_wordsAside ? HintRoomHeight + _column.Spacing : 0;

    /// <summary>
    /// Whether the board, in the room it has now, would keep its size should the room above it open for a lesson's
    /// words: where the board's width is what holds its size, a tall room only centres it lower.
    /// </summary>
    public bool KeepsTheBoardsSizeUnderTheWordsRoom()
    {
        if (_hintRoom.ActiveSelf || _wordsAside || Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.ShownInHud() is not { } board
            || !UiRectsManager.TryGetWorldRect(BoardView.RectId, out var area))
            return false;

        var free = area.RectTransform.WorldRect;
        var words = (HintRoomHeight + _column.Spacing) * Node.LossyScale.Y;
        // A little to spare, as the board is framed with some room round its cells.
        return free.Height - words > 0 && board.Height * RoomToSpare / (free.Height - words) <= Math.Max(board.Height / free.Height, board.Width / free.Width);
    }

    private const float RoomToSpare = 1.04f;

    /// <summary>Where a tutorial's words stand in the room above the board, or beside it.</summary>
    public Node WordsSeat => _wordsSeat;

    /// <summary>Where the stash and the offer stand, under the board or beside it; none while neither shows.</summary>
    public Rect? ShelfWorldRect
    {
        get
        {
            Rect? shelf = null;
            foreach (var row in _rows)
            {
                if (row.ActiveInHierarchy && row.WorldRect is { Width: > 0, Height: > 0 } rect)
                    shelf = shelf?.Union(rect) ?? rect;
            }

            return shelf;
        }
    }

    /// <summary>The stash's row and, unless left out, the offer's, where they show, in world space.</summary>
    public IEnumerable<Rect> RowWorldRects(bool withoutOffer = false) =>
        _rows.Take(withoutOffer ? 1 : _rows.Length).Where(row => row.ActiveInHierarchy).Select(row => row.WorldRect)
            .Where(rect => rect is { Width: > 0, Height: > 0 });

    /// <summary>The offer's row alone, where it shows, in world space.</summary>
    public IEnumerable<Rect> OfferWorldRects() => RowWorldRects().Skip(_rows[0].ActiveInHierarchy && _rows[0].WorldRect is { Width: > 0, Height: > 0 } ? 1 : 0);

    /// <summary>Tells the layout the shape of the board it makes room for, so that it can choose the arrangement that shows it largest.</summary>
    /// <param name="boardSize">The whole board's size.</param>
    /// <param name="inParts">
    /// Whether the board is played in parts, which are framed one by one and each of another shape than the whole: the
    /// stash then never stands aside alone, which only pays for the whole board's shape.
    /// </param>
    /// <param name="board">The board framed, whose tricks may be waiting for a pick.</param>
    public void Frame(Vector2 boardSize, bool inParts = false, BoardView? board = null)
    {
        (_boardSize, _inParts, _arranged, _settling, _board, _evenChosen) = (boardSize, inParts, false, 0, board, false);
        _framedAt = Time.UnscaledElapsed;
        _restingSinceFramed = Input.IsPointerInside ? Input.PointerPosition : null;
        LateUpdate();
    }

    // Once a board is laid out for play, a band the screen gives back, as the banner's when the player buys it away in
    // the middle of a level, stays empty while the player is at play: the board, the shelf and the tricks keep their
    // places under the player's hand, and take the room once the player lets the board be. A band taken, as a banner
    // that comes, is made room for at once.
    protected override void OnEnable()
    {
        if (Node.GetInParent<SafeArea>() is { } area)
            area._keepsFreedBands = () => _arranged && _board.IsAlive() && _board.Node.ActiveInHierarchy && !IsQuiet;
        if (_hintRoom.Get<TutorialOffsetStub>() is { } stub)
            stub.Opening += ArrangeForWords;
    }

    protected override void OnDisable()
    {
        if (_hintRoom.Get<TutorialOffsetStub>() is { } stub)
            stub.Opening -= ArrangeForWords;
    }

    // The room for a lesson's words opens just before the words are put in their seat: the seat goes where they will
    // stand before they show, or they showed above the board for a frame and then jumped into the column.
    private void ArrangeForWords()
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
            return;

        LateUpdate();
        // Laid out at once, so that the board is framed for the words' place in the frame that shows them.
        Layout.RebuildNow(Node.Parent ?? Node);
    }

    protected override void LateUpdate()
    {
        if (Pressing() || Input.GetButtonUp())
            _lastPress = Time.UnscaledElapsed;
        if (_restingSinceFramed is { } rest && (_lastPress >= _framedAt || !Input.IsPointerInside || Vector2.Distance(rest, Input.PointerPosition) > StillPixels))
            _restingSinceFramed = null;
        if (Node.Parent is not { Height: > 0 } hud || Node.GetInParent<Canvas>()?.Root is not { } canvas)
            return;

        var width = canvas.Node.Width;
        var scale = ScaleFor(hud.Height);
        var tricksAside = TricksPanel.FitsAside(width, hud.Width, hud.Height);
        // How far the room for words above the board stands open beside a stash in a narrow column: the gap under the
        // stars widens and narrows with it, so that the board glides there too as the room comes and goes.
        var wordsAbove = _hintRoom.ActiveSelf && _stashAside && !_wordsAside ? _hintRoom.Get<TutorialOffsetStub>()?.Openness ?? 1 : 0;
        if (!Mathf.Approximately(scale, _scale) || tricksAside != _tricksAside || !Mathf.Approximately(wordsAbove, _wordsAbove))
        {
            (_scale, _tricksAside, _wordsAbove) = (scale, tricksAside, wordsAbove);
            ScaleRows();
            _column.Spacing = _aside.Require<VerticalLayoutGroup>().Spacing = _spacing * scale;
            var top = TopRoom(scale, wordsAbove);
            // Tricks that stand beside the HUD leave the foot to the board, but for the usual margin.
            var bottom = tricksAside ? EdgeMargin : BoardHudArea.BottomRoom * scale;
            Node.Stretch(_sideMargin, top, _sideMargin, bottom);
        }

        FitStash(scale, (width, hud.Height));
        LeaveOfferRow();
        PlaceRows(width, hud);
    }

    // Once the last shelf is bought no offer follows: its empty stand-in row gives the board its height, but only once
    // the player has let the board be, so that it does not grow under the hand that bought.
    private void LeaveOfferRow()
    {
        if (_rows.Length > 1 && _rows[1].ActiveSelf && IsQuiet
            && _rows[1].GetInChildren<ExtraStashView>(includeInactive: true) is { IsInitialized: true, PartialShelfUnlock: false, Node.ActiveSelf: false } offer
            && offer.IsAtCapacity())
            offer.LeaveRow();
    }

    // A stash of many rows under a board that the height limits, as a bonus level's sixty slots or a board of four
    // shelves, draws its rows smaller where that shows the board's cells larger, and full size again wherever it does
    // not, as in a window grown tall or wide; the offer with it, as wide as the shelf it sells, and never smaller than
    // a short window draws the rows. The choice is made as the level opens and holds for it, unless the window or the
    // stash's slots change.
    private void FitStash(float scale, (float Width, float Height) window)
    {
        // Once the level's board and stash are up, the size of the rows holds until the window changes or the stash
        // gains or loses slots, as when its shelves open with the level or one is bought: the board a player plays
        // keeps its size through tricks and moves. A few frames let the layout measure the stash after such a change.
        var slots = StashSlots();
        if (slots != _compactSlots || window != _window)
        {
            (_compactSlots, _compactOpen) = (slots, SettleFrames);
            // Measured at once, so that a shelf bought shows the board framed once for the rows as they are drawn:
            // measured a frame late, the board shrank for a frame to the rows at full size and then grew back.
            Layout.Flush();
        }
        else if (_compactOpen > 0)
        {
            _compactOpen--;
        }

        var compact = WantedCompact(scale);
        if (Mathf.Approximately(compact, _compact) || (_arranged && _compactOpen == 0))
            return;

        _compact = compact;
        ScaleRows();
        Layout.MarkDirty(Node);
    }

    private void ScaleRows()
    {
        for (var index = 0; index < _rows.Length; index++)
            _rows[index].Scaled(_scale * _compact * (index == 0 ? _stashShare : 1));
    }

    // The stash's slots while it is up; none while it is not.
    private int StashSlots() =>
        _rows[0].ActiveSelf && _rows[0].GetInChildren<StashView>() is { IsInitialized: true, SlotCount: var count } ? count : -1;

    // Whether the stash is up and measured, or the level shows none: until then the level's arrangement is not settled,
    // and the first one made with the stash in view holds.
    private bool StashSettled() =>
        !_rows[0].ActiveSelf || _rows[0].GetInChildren<StashView>(includeInactive: true) is not { } stash || stash.IsInitialized;

    private float WantedCompact(float scale)
    {
        var stashRow = _rows[0];
        if (_tricksAside || _boardSize is not { X: > 0, Y: > 0 } || _room.Height <= 0 || !stashRow.ActiveSelf
            || stashRow.GetInChildren<StashView>() is not { IsInitialized: true, PartialShelfUnlock: false, SlotCount: > 0 } stash
            || (stash.SlotCount + stash.RowSize - 1) / stash.RowSize <= RoomyRows)
            return 1;

        // Never under the floor that a short window's rows keep, so that the slots stay easy to hit.
        var share = Math.Max(CompactShare, Floor / scale);
        var full = 0f;
        foreach (var row in _rows)
            full += row.ActiveSelf ? row.Height * scale : 0;
        // As though no words were shown above the board, so that the choice is the same whether or not a lesson comes.
        var height = _room.Height + WordsRoomHeight;
        float Cells(float k) => Math.Min(_room.Width / _boardSize.X, (height + full * (_compact - k)) / _boardSize.Y);
        return share < 1 && Cells(share) > CompactGain * Cells(1) ? share : 1;
    }

    // The rest of the HUD keeps to the canvas; the board may use the whole width, less the usual margin at each edge.
    // Tricks that stand beside the HUD take the right edge of the window: the board reaches out as far on both sides,
    // so that it stays under the title, and stops short of them. Rows that stand aside take the left edge instead,
    // and the board has what lies between them and the tricks.
    private void PlaceRows(float canvasWidth, Node hud)
    {
        var side = (canvasWidth - hud.Width) / 2;
        var reach = Math.Max(0, side - _sideMargin);
        if (_tricksAside)
            reach = Math.Max(0, Math.Min(reach, side - TrickButton.Side * _scale - 2 * EdgeMargin));

        // Every frame, so without allocating: the stash grows as shelves are bought.
        var gap = _spacing * _scale;
        var (rowsWidth, rowsHeight) = (0f, 0f);
        foreach (var row in _rows)
        {
            if (!row.ActiveSelf)
                continue;
            // As drawn: the first level's lesson draws the stash larger than the rest.
            rowsWidth = Math.Max(rowsWidth, row.Width * row.LocalScale.X);
            rowsHeight += row.Height * row.LocalScale.Y + gap;
        }

        var asideLeft = EdgeMargin - side - _sideMargin;
        var shelves = Shelves(gap);
        if (shelves.Stash is { } stash)
            (rowsWidth, rowsHeight) = (Math.Max(shelves.Wide.X, shelves.OfferWidth), shelves.Wide.Y + shelves.OfferHeight);
        var (rowsAside, stashAside, wordsAside, wordsWidth) = Arrangement(reach, asideLeft, rowsWidth, rowsHeight, gap, shelves);
        // Once the board and its stash are up, the side the shelf takes holds for the level: it changes when the window
        // does, or with a tutorial's words that come or go beside the board or rows that grow or shrink, as a lesson's
        // larger stash, and then only while the player is not aiming. A trick picked or played leaves the shelf where
        // it stands.
        var window = (canvasWidth, hud.Height);
        // The rows' side holds for the level at the one window; the words' side may change with the words, and then
        // only while the player is not aiming.
        if (_arranged && window == _window)
            (rowsAside, stashAside) = (_rowsAside, _stashAside);
        var changed = rowsAside != _rowsAside || stashAside != _stashAside || wordsAside != _wordsAside;
        var resized = Math.Abs(rowsWidth - _rowsFor.Width) > 1 || Math.Abs(rowsHeight - _rowsFor.Height) > 1;
        if (changed && _arranged && window == _window && (!IsQuiet || (wordsAside == _wordsAside && !resized)))
            (rowsAside, stashAside, wordsAside, wordsWidth) = (_rowsAside, _stashAside, _wordsAside, _wordsWidth);
        if (!_arranged || !changed || rowsAside != _rowsAside || stashAside != _stashAside || wordsAside != _wordsAside)
            _rowsFor = (rowsWidth, rowsHeight);
        _settling = _boardSize.X > 0 && StashSettled() ? Math.Min(_settling + 1, SettleFrames + 1) : 0;
        // A few frames with the stash up let the layout measure it before the level's arrangement holds.
        var newWindow = window != _window;
        (_window, _arranged) = (window, _arranged || _settling > SettleFrames);
        if (rowsAside != _rowsAside || stashAside != _stashAside)
            Rearrange(rowsAside, stashAside);
        if (wordsAside != _wordsAside)
            SetWordsAside(wordsAside);
        _wordsWidth = wordsWidth;
        if (stashAside)
            rowsWidth = shelves.Narrow.X;

        // One column at the left holds what stands aside: the words above the rows where both do.
        var column = Math.Max(rowsAside || stashAside ? rowsWidth : 0, wordsAside ? wordsWidth : 0);
        (float Left, float Right) room = column > 0 ? (asideLeft + column + gap, -reach) : (-reach, -reach);
        // Beside a column the board stays under the title wherever that costs its cells nothing, as where its height
        // limits it: its room then reaches as far right of the window's middle as it does left. The choice is made
        // with the level's arrangement, as though no words were shown above the board, and holds with it, so that the
        // board stands alike with or without a lesson and does not slide sideways as words go.
        if (!_evenChosen || window != _evenFor)
        {
            (_evenFor, _evenChosen) = (window, _arranged);
            var height = Node.Height - (rowsAside || stashAside ? 0 : rowsHeight);
            var (full, even) = (Node.Width - room.Left - room.Right, Node.Width - 2 * room.Left);
            _evenRoom = column > 0 && room.Left > room.Right && _boardSize is { X: > 0, Y: > 0 } && even > 0 && height > 0
                && Math.Min(even / _boardSize.X, height / _boardSize.Y) >= EvenRoomShare * Math.Min(full / _boardSize.X, height / _boardSize.Y);
        }

        if (_evenRoom && column > 0 && room.Left > room.Right)
            room.Right = room.Left;

        if (room != _reach)
        {
            _reach = room;
            _room.Stretch(room.Left, 0, room.Right, 0);
        }

        var rowsX = asideLeft + (column - rowsWidth) / 2;
        // Under an offer, the column keeps the foot it had as the level was laid out: a row bought for the stash grows
        // it upwards and leaves the offer's buttons under the pointer that bought it. It stays whole within the area.
        var (lift, over) = (0f, 0f);
        if (rowsAside || stashAside)
        {
            var tall = _aside.Height;
            if (!_arranged || newWindow || _asideFoot <= 0 || _rows.Length < 2 || !_rows[1].ActiveSelf)
                _asideFoot = tall;
            var spare = Math.Max(0, (Node.Height - tall) / 2);
            lift = Math.Clamp((tall - _asideFoot) / 2, -spare, spare);
            over = spare - lift;
        }

        // A lesson's words beside the board stand over the shelf where it stands without them, the middle of the
        // column, wherever the room above it holds them: level 2's star lesson sank the shelf to the window's foot
        // for its words, where level 1 and every later level show it in the middle, and it rose again as they went.
        // Only words too tall for that room push the rows down to the column's foot.
        var rowsAt = wordsAside && (rowsAside || stashAside) && _wordsAsideHeight + gap > over ? Anchor.LowerLeft : Anchor.MiddleLeft;
        if (rowsAt == Anchor.LowerLeft)
            lift = 0;
        // Under words wider than the shelf it keeps its left edge, so that it stands still as they come and go.
        else if (wordsAside)
            rowsX = asideLeft;

        if ((rowsAside || stashAside) && (!Mathf.Approximately(_aside.AnchoredPosition.X, rowsX) || !Mathf.Approximately(_aside.AnchoredPosition.Y, lift)
            || _aside.AnchorMin != rowsAt.ToFraction()))
            _aside.At(rowsAt, rowsX, lift);
        // Over the narrow stash, the words stand at the column's top, as near as the column allows to the title and the
        // stars that a lesson at the level's start speaks of.
        var wordsAt = new Vector2(asideLeft + column / 2, rowsAside && rowsAt == Anchor.LowerLeft ? rowsHeight / 2
            : rowsAside || stashAside ? (Node.Height - _wordsAsideHeight) / 2 : 0);
        if (wordsAside && _wordsSeat.AnchoredPosition != wordsAt)
            _wordsSeat.At(Anchor.MiddleLeft, wordsAt.X, wordsAt.Y);
    }

    // Chooses where the rows and a tutorial's words stand, by the board's cells in each arrangement: the rows under the
    // board or in a column beside it, the words in the room above the board or in that column, above the rows where
    // both stand there. Beside, the board has the whole height, less what stays under or above it, and the width from
    // where the column ends. The rows' place is chosen for the board alone, as though no words were shown, so that a
    // level is laid out alike whether or not its lessons come, and the rows stay where they stand as the words come
    // and go. The words' column widens into what the board leaves free at that size, so that they wrap to fewer lines.
    private (bool Rows, bool Stash, bool Words, float WordsWidth) Arrangement(
        float reach, float asideLeft, float rowsWidth, float rowsHeight, float gap, StashMeasure shelves)
    {
        if (_boardSize.X <= 0 || _boardSize.Y <= 0 || !_tricksAside)
            return (false, false, false, 0);

        var width = Node.Width + reach - asideLeft - gap;
        var under = Cells(Node.Width + 2 * reach, Node.Height - rowsHeight);
        var aside = rowsHeight > 0 ? Cells(width - rowsWidth, Node.Height) : 0;
        var rows = aside > AsideGain * under;
        // The offer goes with the stash, as wide as its narrow rows, so the board has the whole height beside them.
        var narrow = shelves.Stash is not null && !_inParts && shelves.Narrow.Y + shelves.OfferHeight <= Node.Height
            ? Cells(width - shelves.Narrow.X, Node.Height)
            : 0;
        // The stash alone in a narrow column, only where that shows the board larger than either of the others.
        if (narrow > AsideGain * Math.Max(under, rows ? aside : under))
            return NarrowWithWords();

        // Where neither side shows the board clearly larger, the shelf stands at the left all the same, as on the levels
        // where it does: chosen by a few percent either way, it changed sides from one level to the next. It stands
        // under the board only where that shows the board much larger, or where the board is played in parts.
        var left = Math.Max(narrow, aside);
        if (!rows && !_inParts && left > 0 && under <= MuchLargerBoard * left)
        {
            if (narrow >= aside)
                return NarrowWithWords();
            rows = true;
        }

        // Only a room held for the whole level goes aside: one that opens while the player plays glides open above
        // the board, where going aside would move the board at once under the player's finger.
        var words = _hintRoom.ActiveSelf ? HintRoomHeight + _column.Spacing : 0;
        if (words <= 0 || _hintRoom.Get<TutorialOffsetStub>() is { IsHeldOpen: false })
            return (rows, false, false, 0);

        var (above, beside) = rows
            ? (Cells(width - rowsWidth, Node.Height - words), Cells(width - Math.Max(rowsWidth, NarrowWords), Node.Height))
            : (Cells(Node.Width + 2 * reach, Node.Height - words - rowsHeight), Cells(width - NarrowWords, Node.Height - rowsHeight));
        if (beside <= (rows ? AsideGain : 1) * above)
            return (rows, false, false, 0);

        var free = width - beside * _boardSize.X;
        _wordsAsideHeight = words;
        return (rows, false, true, Math.Clamp(Math.Max(free, rows ? rowsWidth : 0), NarrowWords, WideWords));

        float Cells(float w, float h) => Math.Min(w / _boardSize.X, h / _boardSize.Y);

        // Beside a stash in its narrow column, the words of a lesson that opens with the level, before the player has
        // played the board, as level 14's, stand over the stash in that column, widened to the least the words are drawn
        // at, wherever the board comes out larger so than under a room above it and the column holds both: above, the
        // board lost a fifth of its cells' size to them. No cell is yet under the player's hand. Words that come in the
        // middle of play still glide open above.
        (bool, bool, bool, float) NarrowWithWords()
        {
            var stub = _hintRoom.Get<TutorialOffsetStub>();
            // Words aside stay there while they show and as their room shuts, so that the board grows once, as it goes.
            if (_wordsAside && _hintRoom.ActiveSelf && stub is { IsHeldOpen: false })
                return (false, true, true, _wordsWidth);

            // Measured from the first frame of its opening as it stands once open, so that the choice is made once, before
            // the words show: made part of the way open, the words came above the board, which shrank under them, and
            // then went into the column and left the board smaller still. Above, the room takes its whole height and the
            // gap under the stars widens with it; beside, the area has the height it has with no words above it.
            var opening = _hintRoom.ActiveSelf && stub is { IsHeldOpen: false, IsClosing: false, OpenHeight: > 0 } && _lastPress < _framedAt;
            var words = opening ? stub!.OpenHeight + _column.Spacing : 0;
            var now = TopRoom(_scale, _wordsAbove);
            var (heightAbove, heightBeside) = (Node.Height + now - TopRoom(_scale, 1), Node.Height + now - TopRoom(_scale, 0));
            var tall = shelves.Narrow.Y + shelves.OfferHeight;
            if (!opening || words + tall > heightBeside)
                return (false, true, false, 0);

            var above = Cells(width - shelves.Narrow.X, heightAbove - words);
            var beside = Cells(width - Math.Max(shelves.Narrow.X, NarrowWords), heightBeside);
            if (beside <= above)
                return (false, true, false, 0);

            var free = width - beside * _boardSize.X;
            _wordsAsideHeight = words;
            return (false, true, true, Math.Clamp(Math.Max(free, shelves.Narrow.X), NarrowWords, WideWords));
        }
    }

    // Beside a stash in a narrow column, where a lesson's words always stand above the board, they keep the whole gap
    // under the stars: their card is taller than the room held for it.
    private static float TopRoom(float scale, float wordsAbove) =>
        Mathf.Lerp(Mathf.Lerp(BoardHudArea.TopRoom, ShortTopRoom, (1 - scale) / (1 - Floor)), BoardHudArea.TopRoom, wordsAbove);

    // The room's height as it glides open, or at rest.
    private float HintRoomHeight => _hintRoom.Get<LayoutElement>() is { PreferredHeight: > 0 } layout ? layout.PreferredHeight : _hintRoom.Height;

    // Beside the board, the room above it takes no height, and the words' seat stands in the column at the left.
    private void SetWordsAside(bool aside)
    {
        _wordsAside = aside;
        _hintRoom.GetOrAdd<LayoutElement>().IgnoreLayout = aside;
        _wordsSeat.SetParent(aside ? Node : _hintRoom);
        if (!aside)
            _wordsSeat.At(Anchor.MiddleCenter);
        Layout.MarkDirty(Node);
    }

    // The rows keep their order, under the board or in the column beside it. The shelf and its offer are one unit:
    // where the stash stands in narrow rows, the offer stands under it as narrow.
    private void Rearrange(bool aside, bool stashAside)
    {
        if (_rows[0].GetInChildren<StashView>(includeInactive: true) is { } stash && stashAside != _stashAside)
        {
            if (stashAside)
                _wideColumns = stash.RowSize;
            stash.SetColumns(stashAside ? NarrowColumns : _wideColumns);
            if (_rows.Length > 1 && _rows[1].GetInChildren<ExtraStashView>(includeInactive: true) is { } offer)
            {
                _rows[1].FixedSize(stashAside ? _rows[0].Width : StashView.ShelfWidth, _rows[1].Height);
                offer.StandUnder(stashAside ? NarrowColumns : StashView.SlotsInRow);
            }
        }

        (_rowsAside, _stashAside) = (aside, stashAside);
        foreach (var row in _rows)
            row.SetParent(aside || stashAside ? _aside : Node);
        _aside.SiblingIndex = Node.Children.Count - 1;
    }

    // The board's room reaches out at the sides beyond the column that holds it, and the rows stand within the column,
    // or in the column beside the board, where a pointer resting on the shelf is as much at play as one on the board.
    private bool PointerOverBoard()
    {
        if (!Input.IsPointerInside || _restingSinceFramed is not null || Camera.For(Node) is not { } camera)
            return false;

        var point = Input.PointerPosition;
        if (ScreenRect(Node.WorldRect).Contains(point) || ScreenRect(_room.WorldRect).Contains(point))
            return true;

        foreach (var row in _rows)
        {
            if (row.ActiveInHierarchy && ScreenRect(row.WorldRect).Contains(point))
                return true;
        }

        // The tricks' row, with the prices that hang under its buttons.
        _tricksPanel ??= Node.Parent?.GetInChildren<TricksPanel>();
        if (_tricksPanel is { Node: { ActiveInHierarchy: true } panel })
        {
            var row = panel.WorldRect;
            if (ScreenRect(new Rect(row.X, row.Y - row.Height / 2, row.Width, 2 * row.Height)).Contains(point))
                return true;
        }

        return false;

        Rect ScreenRect(Rect world) => Rect.FromCorners(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    private bool Playing() => _board.IsAlive() && (_board.Model is { HasSelectedBlocks: true } || _board.BoardController is { IsStabilized: false });

    private bool TrickAtWork() => _tricks is { IsTrickActive: true };

    private bool WindowOver() => _windows is { } windows && (windows.IsAnyVeiled || windows.IsAnyOpening() || windows.IsAnyClosing());

    private bool Picking() => _board is { WandTrickPicker: not null } or { ColorLensTrickPicker: not null };

    private static bool Pressing() => Input.GetButton() || Input.GetButtonDown() || Input.TouchCount > 0;

    // The stash's size as drawn in rows of the whole shelf and in the narrow column, and the offer's row under it, from
    // the stash as it stands now; none while the stash is not up, or its slots open as colours finish, where the
    // slots that a finished colour opens must stay in one row.
    private StashMeasure Shelves(float gap)
    {
        var (stashRow, offerRow) = (_rows[0], _rows.Length > 1 ? _rows[1] : null);
        var (offerWidth, offerHeight) = offerRow is { ActiveSelf: true }
            ? (offerRow.Width * offerRow.LocalScale.X, offerRow.Height * offerRow.LocalScale.Y + gap)
            : (0, 0);
        if (!stashRow.ActiveSelf || stashRow.GetInChildren<StashView>() is not { IsInitialized: true, PartialShelfUnlock: false, SlotCount: > 0 } stash)
            return new StashMeasure(null, default, default, offerWidth, offerHeight);

        var step = stash.SlotStep * stashRow.LocalScale.X;
        var now = new Vector2(stashRow.Width * stashRow.LocalScale.X, stashRow.Height * stashRow.LocalScale.Y + gap);
        var rowsNow = Rows(stash.RowSize);
        Vector2 In(int columns) => now + new Vector2((columns - stash.RowSize) * step.X, (Rows(columns) - rowsNow) * step.Y);
        return new StashMeasure(stash, In(_stashAside ? _wideColumns : stash.RowSize), In(NarrowColumns), offerWidth, offerHeight);

        int Rows(int columns) => Math.Max(1, (stash.SlotCount + columns - 1) / columns);
    }

    private readonly record struct StashMeasure(StashView? Stash, Vector2 Wide, Vector2 Narrow, float OfferWidth, float OfferHeight);
}
