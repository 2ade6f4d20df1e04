namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// Shifts every cell by an offset; cells pushed below zero are dropped and the board becomes the box from the origin to
/// its farthest cell. A move that would drop every cell has no farthest cell: the manager refuses it before recording.
/// </summary>
internal sealed class MoveLayoutAction(Vector2Int offset) : Action
{
    private readonly FaceDownMarks _marks = new();
    private List<BoardLayoutItem> _layout = [];
    private Vector2Int _layoutSize;

    /// <summary>Whether the move keeps at least one cell of the board.</summary>
    public static bool KeepsACell(BoardConfig model, Vector2Int offset) =>
        model.Layout.Any(item => item.X + offset.X >= 0 && item.Y + offset.Y >= 0);

    public override void Redo()
    {
        if (!KeepsACell(Model, offset))
            throw new InvalidOperationException("The move would leave the board without a cell.");

        _layout = [.. Model.Layout];
        _layoutSize = Model.LayoutSize;
        var moved = _layout
            .Select(item => new BoardLayoutItem(item.X + offset.X, item.Y + offset.Y, item.Color, item.BlockType))
            .Where(static item => item.X >= 0 && item.Y >= 0)
            .ToList();
        Model.ResizeLayout(moved.Max(static item => item.X) + 1, moved.Max(static item => item.Y) + 1);
        Model.SetLayout(moved);
        _marks.Follow(Model, cell => cell + offset);
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        Model.ResizeLayout(_layoutSize.X, _layoutSize.Y);
        Model.SetLayout(_layout);
        _marks.Return(Model);
        LevelEditor.Refresh();
    }
}
