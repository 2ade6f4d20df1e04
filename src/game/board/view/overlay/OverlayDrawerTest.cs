namespace Game.CoreKernel.Gemlace.View;

/// <summary>A developer's bench for a border sprite: draws a few telling shapes with an <see cref="OverlayDrawer"/>.</summary>
internal sealed class OverlayDrawerTest : Component
{
    internal required Tilemap _tilemap;
    internal required OverlayDrawer _drawer;
    internal List<Vector2Int> _cells = [];

    public void Draw() => _drawer.SetCells(_cells.ToHashSet(), _tilemap.CellCenterToWorld);

    public void DrawRectangle() => Draw(cell => cell.Y < 2);

    public void DrawLShape() => Draw(cell => cell.X == 0 || cell.Y == 0);

    public void DrawRing() => Draw(cell => cell != Vector2Int.One);

    private void Draw(Func<Vector2Int, bool> keeps)
    {
        _cells = [.. Enumerable.Range(0, 9).Select(index => new Vector2Int(index % 3, index / 3)).Where(keeps)];
        Draw();
    }
}
