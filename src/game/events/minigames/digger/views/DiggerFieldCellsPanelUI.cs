/*
 * Lays a cover over each cell that is still locked when Initialize runs. Each cover reports its
 * click to OnCellClicked, which passes it to the callback given to Initialize. The panel itself
 * opens nothing and does not change the model.
 */
namespace Game.MiniGames.Digger;

/// <summary>The covers of the closed cells, row by row, over the grid.</summary>
internal sealed class DiggerFieldCellsPanelUI : Component
{
    internal required Node _root;
    internal required GridBackground _backgroundRenderer;
    internal required Template _cellTemplate;

    private readonly List<DiggerFieldCellUI> _cells = [];
    private Action<DiggerFieldCellUI>? _clickCallback;

    public IReadOnlyList<DiggerFieldCellUI> Cells => _cells;

    public float CellSize { get; private set; }

    public void Initialize(DiggerModel model, float cellSize, Action<DiggerFieldCellUI> callback)
    {
        // Old covers go first, so initializing again does not stack a second set over them.
        Clear();
        (CellSize, _clickCallback) = (cellSize, callback);
        var size = model.FieldSize;
        _root.Sized(cellSize * size.X, cellSize * size.Y);
        _backgroundRenderer.SetGrid(size, new Vector2(cellSize));
        for (var y = 0; y < size.Y; y++)
        {
            for (var x = 0; x < size.X; x++)
            {
                var position = new Position2Int(x, y);
                // Opened cells get no cover, so the list can be shorter than the grid and an index
                // in it is not a grid position.
                if (model.GetCell(position).IsUnlocked)
                    continue;

                var cell = _cellTemplate.Instantiate<DiggerFieldCellUI>(_root);
                cell.Node.Name = $"cell_{x}_{y}";
                cell.Node.At(Anchor.UpperLeft).Sized(cellSize, cellSize);
                cell.Node.Pivot = new Vector2(0, 1);
                // Rows run downwards, hence the minus: with a cell size of 100, cell (2, 1) sits
                // at (200, -100).
                cell.Node.AnchoredPosition = new Vector2(cellSize * x, -cellSize * y);
                cell.Initialize(position, OnCellClicked);
                _cells.Add(cell);
            }
        }
    }

    /// <summary>
    /// Null when the cell was already open at Initialize. One dug later stays in the list until
    /// Clear.
    /// </summary>
    public DiggerFieldCellUI? GetCellUI(Position2Int position) => _cells.Find(cell => cell.Position == position);

    public void Clear()
    {
        foreach (var cell in _cells)
        {
            // Deactivated before Destroy, so the old cover is out of sight whenever the
            // destruction takes effect.
            cell.Node.SetActive(false);
            cell.Node.Destroy();
        }

        _cells.Clear();
    }

    public void OnCellClicked(DiggerFieldCellUI cell) => _clickCallback?.Invoke(cell);
}
