using Game.Tricks;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// Gives a short screen's height to the board: the stash, the shelf on offer and the gaps between them shrink with the
/// screen, down to a floor, and grow back when the window is tall again. The tricks below follow the same scale. On a
/// window wider than the HUD, the board's room also reaches out into the backdrop at the sides, and where the board
/// comes out larger so, the stash and the offer stand beside it at the left and leave it the whole height.
/// </summary>
internal sealed class BoardAreaFit : Component
{
    /// <summary>A HUD at least this tall draws everything around the board at full size.</summary>
    public const float TallScreen = 2400;

    /// <summary>The smallest the rows around the board get, so that slots and tricks stay easy to hit.</summary>
    public const float Floor = 0.66f;

    /// <summary>The room kept between the board's rows and the window's edge.</summary>
    public const float EdgeMargin = 46;

    /// <summary>Top rooms on a tall and on the shortest screen: the title and the stars keep their size, only the gap under them narrows.</summary>
    private const float ShortTopRoom = 330;

    /// <summary>How much larger the cells must come out with the shelves aside before they leave their place under the board.</summary>
    private const float AsideGain = 1.08f;

    internal required VerticalLayoutGroup _column;
    internal required Node[] _rows;
    internal required Node _room;

    /// <summary>Holds the rows while they stand beside the board.</summary>
    internal required Node _aside;

    /// <summary>The room kept above the board for a tutorial's words, while a level may need it.</summary>
    internal required Node _hintRoom;

    internal float _spacing;
    internal float _sideMargin;

    private float _scale = 1;
    private (float Left, float Right) _reach;
    private bool _tricksAside;
    private bool _rowsAside;
    private Vector2 _boardSize;

    /// <summary>How large the rows around the board are drawn in a HUD of this height.</summary>
    public static float ScaleFor(float hudHeight) => hudHeight <= 0 ? 1 : Mathf.Clamp(hudHeight / TallScreen, Floor, 1);

    /// <summary>Whether the stash and the offer stand beside the board rather than under it.</summary>
    public bool RowsAside => _rowsAside;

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

    /// <summary>Tells the layout the shape of the board it makes room for, so that it can choose the arrangement that shows it largest.</summary>
    public void Frame(Vector2 boardSize)
    {
        _boardSize = boardSize;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (Node.Parent is not { Height: > 0 } hud || Node.GetInParent<Canvas>()?.Root is not { } canvas)
            return;

        var width = canvas.Node.Width;
        var scale = ScaleFor(hud.Height);
        var tricksAside = TricksPanel.FitsAside(width, hud.Width, hud.Height);
        if (!Mathf.Approximately(scale, _scale) || tricksAside != _tricksAside)
        {
            (_scale, _tricksAside) = (scale, tricksAside);
            foreach (var row in _rows)
                row.Scaled(scale);
            _column.Spacing = _aside.Require<VerticalLayoutGroup>().Spacing = _spacing * scale;
            var shortness = (1 - scale) / (1 - Floor);
            var top = Mathf.Lerp(BoardHudArea.TopRoom, ShortTopRoom, shortness);
            // Tricks that stand beside the HUD leave the foot to the board, but for the usual margin.
            var bottom = tricksAside ? EdgeMargin : BoardHudArea.BottomRoom * scale;
            Node.Stretch(_sideMargin, top, _sideMargin, bottom);
        }

        PlaceRows(width, hud);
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
        var aside = _tricksAside && rowsHeight > 0 && ShowsLarger(reach, asideLeft + rowsWidth + gap, rowsHeight);
        if (aside != _rowsAside)
            Rearrange(aside);

        (float Left, float Right) room = aside ? (asideLeft + rowsWidth + gap, -reach) : (-reach, -reach);
        if (room != _reach)
        {
            _reach = room;
            _room.Stretch(room.Left, 0, room.Right, 0);
        }

        if (aside && !Mathf.Approximately(_aside.AnchoredPosition.X, asideLeft))
            _aside.At(Anchor.MiddleLeft, asideLeft, 0);
    }

    // Compares the board's cells under the rows and beside them. The room's height beside them is the whole column,
    // that under them is less the rows; its width beside them starts where the rows end.
    private bool ShowsLarger(float reach, float asideRight, float rowsHeight)
    {
        if (_boardSize.X <= 0 || _boardSize.Y <= 0)
            return false;

        var full = Node.Height - (_hintRoom.ActiveSelf ? _hintRoom.Height + _column.Spacing : 0);
        var under = Cells(Node.Width + 2 * reach, full - rowsHeight);
        var beside = Cells(Node.Width + reach - asideRight, full);
        return beside > AsideGain * under;

        float Cells(float w, float h) => Math.Min(w / _boardSize.X, h / _boardSize.Y);
    }

    // The rows keep their order, under the board or in the column beside it.
    private void Rearrange(bool aside)
    {
        _rowsAside = aside;
        foreach (var row in _rows)
            row.SetParent(aside ? _aside : Node);
        _aside.SiblingIndex = Node.Children.Count - 1;
    }
}
