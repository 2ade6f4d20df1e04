namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// Copies the cells at the given positions onto the place the pivots say, colour and diamond, one cell at a time:
/// where source and destination overlap, a cell already pasted over passes on its new values.
/// </summary>
internal sealed class PasteAction(Vector2Int pastePivot, Vector2Int copyPivot, List<Vector2Int> positions) : Action
{
    private readonly Dictionary<Vector2Int, BlockType> _previousColors = [];
    private readonly Dictionary<Vector2Int, BlockType> _previousBlocks = [];
    private readonly FaceDownMarks _marks = new();

    public override void Redo()
    {
        var layout = Model.Layout.ToList();
        foreach (var position in positions)
        {
            var destination = position + pastePivot - copyPivot;
            if (CellAt(layout, position) is not { } source || CellAt(layout, destination) is not { } target)
                continue;

            _previousColors[destination] = target.Color;
            _previousBlocks[destination] = target.BlockType;
            target.SetColor(source.Color);
            target.SetBlockType(source.BlockType);
        }

        Model.SetLayout(layout);
        _marks.Follow(Model);
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        var layout = Model.Layout.ToList();
        foreach (var (position, color) in _previousColors)
        {
            if (CellAt(layout, position) is not { } cell)
                continue;
            cell.SetColor(color);
            cell.SetBlockType(_previousBlocks[position]);
        }

        Model.SetLayout(layout);
        _marks.Return(Model);
        LevelEditor.Refresh();
    }
}
