namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>A new colour for one cell, which keeps its diamond and moves to the end of the layout.</summary>
internal sealed class GridPaintAction(int x, int y, BlockType color) : Action
{
    private readonly Vector2Int _position = new(x, y);
    private BlockType _previousColor;

    public override void Redo()
    {
        _previousColor = Model.GetLayoutType(_position);
        Paint(color);
    }

    public override void Undo() => Paint(_previousColor);

    private void Paint(BlockType value)
    {
        var layout = Model.Layout.ToList();
        if (CellAt(layout, _position) is not { } cell)
            return;

        layout.RemoveAll(item => item.Position == _position);
        layout.Add(new BoardLayoutItem(_position.X, _position.Y, value, cell.BlockType));
        Model.SetLayout(layout);
        ShowCell(_position, value);
        LevelEditor.LevelChanged();
    }
}
