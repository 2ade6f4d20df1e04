namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Takes out one row (<c>row</c>) or column; the lines after it close the gap. Both boards are fixed when it is made.</summary>
internal sealed class RemoveLineAction(int line, bool row) : Action
{
    private List<BoardLayoutItem> _initial = [];
    private List<BoardLayoutItem> _result = [];

    [Inject]
    public void Inject()
    {
        _initial = CopyItems(Model.Layout);
        _result =
        [
            .. Model.Layout
                .Where(item => row ? item.Y != line : item.X != line)
                .Select(item => new BoardLayoutItem(
                    !row && item.X > line ? item.X - 1 : item.X,
                    row && item.Y > line ? item.Y - 1 : item.Y,
                    item.Color,
                    item.BlockType)),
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
        LevelEditor.Refresh();
    }
}
