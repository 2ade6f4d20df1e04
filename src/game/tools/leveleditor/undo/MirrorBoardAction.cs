namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Flips the board top to bottom (<c>vertical</c>) or left to right. Both boards are fixed when it is made.</summary>
internal sealed class MirrorBoardAction(bool vertical) : Action
{
    private List<BoardLayoutItem> _initial = [];
    private List<BoardLayoutItem> _result = [];

    [Inject]
    public void Inject()
    {
        var (w, h) = (Model.LayoutSize.X, Model.LayoutSize.Y);
        _initial = CopyItems(Model.Layout);
        _result =
        [
            .. Model.Layout.Select(item => vertical
                ? new BoardLayoutItem(item.X, Math.Abs(item.Y - (h - 1)), item.Color, item.BlockType)
                : new BoardLayoutItem(Math.Abs(item.X - (w - 1)), item.Y, item.Color, item.BlockType)),
        ];
    }

    public override void Redo()
    {
        Model.SetLayout(CopyItems(_result));
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        Model.SetLayout(CopyItems(_initial));
        LevelEditor.Refresh();
    }
}
