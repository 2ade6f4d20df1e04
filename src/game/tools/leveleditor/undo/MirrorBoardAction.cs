/*
 * Inject reads the model once and builds two snapshots, the cells as they stand and the same cells
 * reflected; Redo and Undo then swap one for the other. Inject has to run before either, as both
 * lists start empty and the size is unset. The model is handed copies, so the snapshots can serve
 * again on a later undo or redo.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Flips the board top to bottom (<c>vertical</c>) or left to right. Both boards are fixed when it is made.</summary>
internal sealed class MirrorBoardAction(bool vertical) : Action
{
    private readonly FaceDownMarks _marks = new();
    private List<BoardLayoutItem> _initial = [];
    private List<BoardLayoutItem> _result = [];
    private Vector2Int _size;

    [Inject]
    public void Inject()
    {
        _size = Model.LayoutSize;
        _initial = CopyItems(Model.Layout);
        _result =
        [
            .. Model.Layout.Select(item =>
            {
                var at = Mirrored(item.Position);
                return new BoardLayoutItem(at.X, at.Y, item.Color, item.BlockType);
            }),
        ];
    }

    public override void Redo()
    {
        Model.SetLayout(CopyItems(_result));
        _marks.Follow(Model, cell => Mirrored(cell));
        LevelEditor.Refresh();
    }

    public override void Undo()
    {
        Model.SetLayout(CopyItems(_initial));
        _marks.Return(Model);
        LevelEditor.Refresh();
    }

    /// <summary>
    /// On a board 5 high, row 1 goes to |1 - 4| = 3 and row 3 goes back to 1; the middle row 2
    /// stays.
    /// </summary>
    private Vector2Int Mirrored(Vector2Int cell) => vertical
        ? new Vector2Int(cell.X, Math.Abs(cell.Y - (_size.Y - 1)))
        : new Vector2Int(Math.Abs(cell.X - (_size.X - 1)), cell.Y);
}
