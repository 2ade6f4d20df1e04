namespace Game.MiniGames.Digger;

/// <summary>The covers of the closed cells, row by row, over the grid.</summary>
internal sealed class DiggerFieldCellsPanelUI : Component
{
    internal required Node _root;
    internal required GridBackground _background;
    internal required Template _cellTemplate;

    private readonly List<DiggerCellUI> _cells = [];
    private Action<DiggerCellUI>? _callback;

    public IReadOnlyList<DiggerCellUI> Cells => _cells;

    public void Initialize(DiggerModel model, float cellSize, Action<DiggerCellUI> callback)
    {
        Clear();
        _callback = callback;
        var size = model.FieldSize;
        _root.Sized(cellSize * size.X, cellSize * size.Y);
        _background.SetGrid(size, new Vector2(cellSize));
        for (var y = 0; y < size.Y; y++)
        {
            for (var x = 0; x < size.X; x++)
            {
                var position = new Position2Int(x, y);
                if (model.GetCell(position).IsUnlocked)
                    continue;

                var cell = _cellTemplate.Instantiate<DiggerCellUI>(_root);
                cell.Node.Name = $"cell_{x}_{y}";
                cell.Node.At(Anchor.UpperLeft).Sized(cellSize, cellSize);
                cell.Node.Pivot = new Vector2(0, 1);
                cell.Node.AnchoredPosition = new Vector2(cellSize * x, -cellSize * y);
                cell.Initialize(position, OnCellClicked);
                _cells.Add(cell);
            }
        }
    }

    public DiggerCellUI? GetCellUI(Position2Int position) => _cells.Find(cell => cell.Position == position);

    public void Clear()
    {
        foreach (var cell in _cells)
        {
            cell.Node.SetActive(false);
            cell.Node.Destroy();
        }

        _cells.Clear();
    }

    private void OnCellClicked(DiggerCellUI cell) => _callback?.Invoke(cell);
}
