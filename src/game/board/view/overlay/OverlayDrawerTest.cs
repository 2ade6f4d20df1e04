namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// A developer's bench for a border sprite: draws a few telling shapes with an <see cref="OverlayDrawer"/>. The cheat
/// panel lays one over the running board.
/// </summary>
internal sealed class OverlayDrawerTest : Component
{
    internal required Tilemap _tilemap;
    internal required OverlayDrawer _drawer;
    internal List<Vector2Int> _cells = [];

    public void Draw() => _drawer.SetCells(_cells.ToHashSet(), _tilemap.CellCenterToWorld);

    public void DrawRectangle() => Draw(cell => cell.Y < 2);

    public void DrawLShape() => Draw(cell => cell.X == 0 || cell.Y == 0);

    public void DrawRing() => Draw(cell => cell != Vector2Int.One);

    /// <summary>The bench over a board, drawn with the replay modes' area outline; one per board.</summary>
    public static OverlayDrawerTest On(BoardView board)
    {
        if (board.Node.GetInChildren<OverlayDrawerTest>() is { } existing)
            return existing;

        var glow = new MeshRenderer
        {
            Sprite = Sprite.White, Color = Color.Hex(0x5fe8c8).WithAlpha(0.22f),
            SortingLayer = BoardSorting.Raised, SortingOrder = BoardSorting.EffectOrder - 1,
        };
        var outline = new MeshRenderer { SortingLayer = BoardSorting.Raised, SortingOrder = BoardSorting.EffectOrder };
        var node = new Node("Overlay drawer bench");
        node.SetParent(board.Node);
        // Measured in the world, like the board's cells.
        node.LocalScale = Vector2.One / board.Node.LossyScale;
        var drawer = node.Add(new OverlayDrawer
        {
            _meshFilter = node.Add(glow),
            _borderMeshFilter = node.Add(outline),
            _borderSprite = Art.Get("board/mechanics/art/area-outline"),
            _borderScale = 0.8f,
            _borderOffset = -0.06f,
        });
        drawer.SetSize(board.CellSize.X, board.CellSize.Y);
        return node.Add(new OverlayDrawerTest { _tilemap = board._tilemap, _drawer = drawer });
    }

    private void Draw(Func<Vector2Int, bool> keeps)
    {
        _cells = [.. Enumerable.Range(0, 9).Select(index => new Vector2Int(index % 3, index / 3)).Where(keeps)];
        Draw();
    }
}
