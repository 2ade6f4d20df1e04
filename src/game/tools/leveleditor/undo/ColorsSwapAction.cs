namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// New colours (<c>isCell</c>) or new diamonds for many cells. Each swapped cell becomes a new item at the end of the
/// layout, keeping the other half of what it held.
/// </summary>
internal sealed class ColorsSwapAction(IReadOnlyDictionary<Vector2Int, BlockType> layout, bool isCell) : Action
{
    private readonly Dictionary<Vector2Int, BlockType> _previousLayout = [];
    private readonly FaceDownMarks _marks = new();

    public override void Redo()
    {
        _previousLayout.Clear();
        Swap(layout, remember: true);
    }

    public override void Undo() => Swap(_previousLayout, remember: false);

    private void Swap(IReadOnlyDictionary<Vector2Int, BlockType> values, bool remember)
    {
        var copy = Model.Layout.ToList();
        foreach (var (position, value) in values)
        {
            if (copy.Find(item => item.Position == position) is not { } cell)
                continue;
            if (remember)
                _previousLayout[position] = isCell ? cell.Color : cell.BlockType;

            copy.RemoveAll(item => item.Position == position);
            copy.Add(isCell ? new BoardLayoutItem(position.X, position.Y, value, cell.BlockType) : new BoardLayoutItem(position.X, position.Y, cell.Color, value));
            ShowValue(position, value, isCell);
        }

        Model.SetLayout(copy);
        _marks.After(Model, undoing: !remember);
        LevelEditor.LevelChanged();
    }
}
