namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Turns cells into holes and back, keeping each cell's colour and diamond for the way back.</summary>
internal abstract class HoleAction : Action
{
    private readonly Dictionary<Vector2Int, BlockType> _colors = [];
    private readonly Dictionary<Vector2Int, BlockType> _blockTypes = [];
    private readonly List<Vector2Int> _positions;
    private readonly FaceDownMarks _marks = new();

    protected HoleAction(List<Vector2Int> positions) => _positions = [.. positions];

    public IReadOnlyList<Vector2Int> Positions => _positions;

    /// <summary>What a hole given back becomes until a removal has recorded the real cell.</summary>
    protected void Remember(Vector2Int position, BlockType color, BlockType blockType) =>
        (_colors[position], _blockTypes[position]) = (color, blockType);

    /// <param name="undoing">Whether this step takes the action back, so that the face-down marks come back too.</param>
    protected void MakeHoles(bool undoing)
    {
        var layout = Model.Layout.ToList();
        foreach (var position in _positions)
        {
            if (CellAt(layout, position) is not { } cell)
                continue;

            Remember(position, cell.Color, cell.BlockType);
            layout.RemoveAll(item => item.Position == position);
            ShowBlock(position, BlockType.None);
            ShowWall(position);
        }

        Model.SetLayout(layout);
        _marks.After(Model, undoing);
        LevelEditor.LevelChanged();
    }

    /// <param name="undoing">Whether this step takes the action back, so that the face-down marks come back too.</param>
    protected void GiveCells(bool undoing)
    {
        var layout = Model.Layout.ToList();
        foreach (var position in _positions)
        {
            if (!_colors.TryGetValue(position, out var color) || CellAt(layout, position) is not null)
                continue;

            var blockType = _blockTypes[position];
            layout.Add(new BoardLayoutItem(position.X, position.Y, color, blockType));
            ShowCell(position, color);
            ShowBlock(position, blockType);
        }

        Model.SetLayout(layout);
        _marks.After(Model, undoing);
        LevelEditor.LevelChanged();
    }
}
