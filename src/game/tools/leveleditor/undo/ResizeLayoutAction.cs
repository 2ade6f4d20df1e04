/*
 * Redo saves the current cells and size, appends a cell for each free position in the added
 * columns and rows, then resizes the model and sets the layout. Undo restores the saved size and
 * cells in the same order.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>A new board size: new columns and rows come as empty cells of the first colour, cells outside are dropped.</summary>
internal sealed class ResizeLayoutAction(int width, int height) : Action
{
    private readonly FaceDownMarks _marks = new();
    private List<BoardLayoutItem> _layout = [];
    private Vector2Int _previousLayoutSize;

    public override void Redo()
    {
        _layout = [.. Model.Layout];
        _previousLayoutSize = Model.LayoutSize;
        var layout = Model.Layout.ToList();
        var taken = layout.Select(static item => item.Position).ToHashSet();
        // Both loops start at the old size, so holes inside the old bounds stay holes, and a
        // smaller board adds nothing. Going from 3x3 to 5x4, this loop adds 8 cells in columns 3
        // and 4.
        for (var x = _previousLayoutSize.X; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                AddEmpty(x, y);
        }

        for (var y = _previousLayoutSize.Y; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                AddEmpty(x, y);
        }

        Model.ResizeLayout(width, height);
        Model.SetLayout(layout);
        _marks.Follow(Model);
        LevelEditor.Refresh();

        void AddEmpty(int x, int y)
        {
            // The new corner is visited by both loops; the set lets it in once, so in that 3x3 to
            // 5x4 case row 3 adds only 3 more cells.
            if (taken.Add(new Vector2Int(x, y)))
                layout.Add(new BoardLayoutItem(x, y, BlockType.Block0, BlockType.None));
        }
    }

    public override void Undo()
    {
        Model.ResizeLayout(_previousLayoutSize.X, _previousLayoutSize.Y);
        Model.SetLayout(_layout);
        _marks.Return(Model);
        LevelEditor.Refresh();
    }
}
