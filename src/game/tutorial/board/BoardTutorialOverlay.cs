using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

/// <summary>A dimming over the board with a hole in it, a rectangle or the shape of some cells. It takes no clicks.</summary>
internal sealed class BoardTutorialOverlay : Component
{
    internal required SpriteRenderer _renderer;
    internal required SpriteMask _mask;

    private Camera? _camera;

    // The hole as the lesson asked for it, and the board whose room it is cut to: a board shown close up is cut off at
    // its room's edge, and a hole reaching past it lit the backdrop under the shelf.
    private Rect[]? _lit;
    private BoardView? _board;
    private Rect? _cutTo;

    /// <summary>In world units.</summary>
    public Rect Hole => _mask.Area ?? default;

    /// <summary>A part of the dimmed board that the lesson's words speak of too, and so keep off, in world units.</summary>
    public Rect Spoken { get; private set; }

    public void SetOverlay(Vector2 size, Vector2 position) => (_renderer.Size, _renderer.Node.Position) = (size, position);

    public void SetMask(Vector2 size, Vector2 position)
    {
        (_mask.Area, _mask.Pieces, _lit, _cutTo) = (Rect.FromCenter(position, size), null, null, null);
        CutToRoom();
    }

    /// <summary>Fills the camera's view from now on, through zooms and resizes.</summary>
    public void Cover(Camera camera)
    {
        _camera = camera;
        LateUpdate();
    }

    /// <summary>
    /// Cuts the hole in the shape of the cells themselves, each grown by <paramref name="margin"/> cells on every side,
    /// so that a board or an area that is not a rectangle is lit only where it lies.
    /// </summary>
    public void RevealCells(BoardView board, IReadOnlyCollection<Vector2Int> cells, float margin = 0.2f)
    {
        var size = board.CellSize * (1 + 2 * margin);
        Rect[] pieces = [.. cells.Select(cell => Rect.FromCenter(board.CellToWorldPosition(cell), size))];
        Reveal(board, cells);
        (_mask.Pieces, _lit, _cutTo) = (pieces, pieces, null);
        CutToRoom();
    }

    /// <summary>Cuts the hole round the bounding rectangle of the cells.</summary>
    public void Reveal(BoardView board, IReadOnlyCollection<Vector2Int> cells)
    {
        var min = board.CellToWorldPosition(cells.Aggregate(Vector2Int.Min));
        var max = board.CellToWorldPosition(cells.Aggregate(Vector2Int.Max));
        _board = board;
        SetMask(max - min + board.CellSize, (min + max) / 2);
    }

    /// <summary>Keeps the lesson's words off these cells, which stay dimmed: what the lit part opens, say.</summary>
    public void KeepInSight(BoardView board, IReadOnlyCollection<Vector2Int> cells)
    {
        var min = board.CellToWorldPosition(cells.Aggregate(Vector2Int.Min));
        var max = board.CellToWorldPosition(cells.Aggregate(Vector2Int.Max));
        Spoken = Rect.FromCenter((min + max) / 2, Vector2.Abs(max - min) + Vector2.Abs(board.CellSize));
    }

    protected override void LateUpdate()
    {
        if (_camera.IsAlive())
            SetOverlay(_camera.WorldRect.Size, _camera.WorldRect.Center);
        CutToRoom();
    }

    // The hole lies within the board's room, which a zoom, a drag or a resize moves.
    private void CutToRoom()
    {
        var room = _board.IsAlive() ? _board.RoomWorldRect : null;
        if (room == _cutTo || _mask.Area is not { } area)
            return;

        _cutTo = room;
        _mask.Pieces = room is { } kept
            ? [.. (_lit ?? [area]).Select(piece => piece.Intersect(kept)).Where(piece => piece.Width > 0 && piece.Height > 0)]
            : _lit;
    }

    [Template("tutorial/BoardOverlay")]
    private static BoardTutorialOverlay Build()
    {
        var dimming = new Node("Dimming").Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            DrawMode = SpriteDrawMode.Sliced,
            Color = Palette.Night.WithAlpha(0.72f),
            SortingLayer = UISortingLayer.Foreground,
        });
        var root = new Node("Overlay", dimming);
        return root.Add(new BoardTutorialOverlay { _renderer = dimming, _mask = root.Add(new SpriteMask { Inverted = true }) });
    }
}
