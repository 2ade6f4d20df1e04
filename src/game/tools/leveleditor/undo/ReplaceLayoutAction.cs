namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// A new layout in place of the old, the board sized to its farthest cell. An empty layout has no farthest cell:
/// callers refuse it before recording.
/// </summary>
internal sealed class ReplaceLayoutAction(List<BoardLayoutItem> layout) : Action
{
    private readonly FaceDownMarks _marks = new();
    private List<BoardLayoutItem> _previousLayout = [];
    private Vector2Int _previousLayoutSize;

    public override void Redo()
    {
        _previousLayoutSize = Model.LayoutSize;
        _previousLayout = CopyItems(Model.Layout);
        Model.ResizeLayout(layout.Max(static item => item.X) + 1, layout.Max(static item => item.Y) + 1);
        Model.SetLayout(layout);
        _marks.Follow(Model);
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        Model.ResizeLayout(_previousLayoutSize.X, _previousLayoutSize.Y);
        Model.SetLayout(_previousLayout);
        _marks.Return(Model);
        LevelEditor.Refresh();
    }
}
