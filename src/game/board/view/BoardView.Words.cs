namespace Game.CoreKernel.Gemlace.View;

// What words over the level need of the board: where the cells they speak of show, and a mark on a cell they mean.
internal sealed partial class BoardView
{
    private CellMark? _cellMark;

    /// <summary>Marks the cell that words over the level mean, until <see cref="UnmarkCell"/>; one cell at a time.</summary>
    public void MarkCell(Vector2Int cell)
    {
        if (!_cellMark.IsAlive())
            _cellMark = CellMark.Create(Node);
        _cellMark!.Show(CellToWorldPosition(cell));
    }

    public void UnmarkCell()
    {
        if (_cellMark.IsAlive())
            _cellMark!.Hide();
    }

    /// <summary>
    /// Where the board's frame is drawn now, in the HUD's world space, cut only to the window: a tall board's last row
    /// may be drawn past the room the HUD leaves it, and words kept off the room alone lay over that row. None before the
    /// camera is set up.
    /// </summary>
    public Rect? DrawnInHud()
    {
        if (RoomOnScreen() is null || _uiRect?.RectTransform.GetInParent<Canvas>()?.Root is not { } canvas)
            return null;

        var grid = GridWorldRect;
        var (low, high) = (CameraGameplay.WorldToScreen(grid.Min), CameraGameplay.WorldToScreen(grid.Max));
        var screen = new Rect(Vector2.Zero, canvas.Node.Rect.Size * canvas.ScaleFactor);
        var drawn = Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high)).Intersect(screen);
        if (drawn is not { Width: > 0, Height: > 0 })
            return null;

        var (a, b) = (CameraUi.ScreenToWorld(drawn.Min), CameraUi.ScreenToWorld(drawn.Max));
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The squares of the given cells in the HUD's world space, where the board shows any of them; all the board's open
    /// cells when none are given. Empty before the camera is set up.
    /// </summary>
    public List<Rect> CellRectsInHud(IEnumerable<Vector2Int>? cells = null)
    {
        if (RoomOnScreen() is not { } room)
            return [];

        var result = new List<Rect>();
        foreach (var cell in cells ?? Model.AllCells.Where(cell => cell.IsActive).Select(cell => cell.Position))
        {
            var (centre, next) = (CellToWorldPosition(cell), CellToWorldPosition(cell + Vector2Int.One));
            var (low, high) = (CameraGameplay.WorldToScreen(centre - (next - centre) / 2), CameraGameplay.WorldToScreen(centre + (next - centre) / 2));
            var square = Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
            // A row the room cuts through still shows, as a tall board's last row under the shelf's words.
            if (room.Overlaps(square))
            {
                var (a, b) = (CameraUi.ScreenToWorld(square.Min), CameraUi.ScreenToWorld(square.Max));
                result.Add(Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)));
            }
        }

        return result;
    }

    /// <summary>
    /// The open cells that the shelf's diamonds fit, free and of their colour, while the shelf is taken up: the cells
    /// that words on what the taken-up shelf holds send the player to. Empty while it is not taken up.
    /// </summary>
    public IEnumerable<Vector2Int> CellsTheTakenShelfFits()
    {
        if (!Model.Stash.IsSelected)
            return [];

        var colours = Model.Stash.Blocks.Distinct().ToList();
        return Model.AllCells.Where(cell => colours.Any(cell.CanPlaceBlock)).Select(cell => cell.Position);
    }
}
