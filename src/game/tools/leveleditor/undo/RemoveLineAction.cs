namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Takes out one row (<c>row</c>) or column; the lines after it close the gap. Both boards are fixed when it is made.</summary>
internal sealed class RemoveLineAction(int line, bool row) : Action
{
    private readonly FaceDownMarks _marks = new();
    private List<BoardLayoutItem> _initial = [];
    private List<BoardLayoutItem> _result = [];

    [Inject]
    public void Inject()
    {
        _initial = CopyItems(Model.Layout);
        _result =
        [
            .. Model.Layout
                .Select(item => (Item: item, At: Closed(item.Position)))
                .Where(static moved => moved.At is not null)
                .Select(static moved => new BoardLayoutItem(moved.At!.Value.X, moved.At.Value.Y, moved.Item.Color, moved.Item.BlockType)),
        ];
    }

    public override void Redo()
    {
        var (w, h) = (Model.LayoutSize.X, Model.LayoutSize.Y);
        Model.SetLayout(CopyItems(_result));
        if (row)
            Model.ResizeLayout(w, h - 1);
        else
            Model.ResizeLayout(w - 1, h);
        _marks.Follow(Model, Closed);
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        var (w, h) = (Model.LayoutSize.X, Model.LayoutSize.Y);
        if (row)
            Model.ResizeLayout(w, h + 1);
        else
            Model.ResizeLayout(w + 1, h);
        Model.SetLayout(CopyItems(_initial));
        _marks.Return(Model);
        LevelEditor.Refresh();
    }

    // Where a cell stands once the line is gone; none for a cell of the line itself.
    private Vector2Int? Closed(Vector2Int cell) =>
        (row ? cell.Y : cell.X) == line ? null
        : row && cell.Y > line ? cell with { Y = cell.Y - 1 }
        : !row && cell.X > line ? cell with { X = cell.X - 1 }
        : cell;
}
