namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// The base of the board editor's edits. Each one edits the model that was current when it was made: replacing the
/// model clears the history, so no edit outlives its model. An edit never changes the model's lists in place: it works
/// on a copy and hands the copy back.
/// </summary>
internal abstract class Action : UndoAction
{
    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    protected BoardConfig Model { get; private set; } = null!;

    [Inject]
    public void Initialize() => Model = LevelEditor.Model;

    /// <summary>The same cells with the same colours and diamonds, as new items.</summary>
    protected static List<BoardLayoutItem> CopyItems(IEnumerable<BoardLayoutItem> layout) =>
        [.. layout.Select(static item => new BoardLayoutItem(item.X, item.Y, item.Color, item.BlockType))];

    /// <summary>The first cell of the list at the position, or none for a hole.</summary>
    protected static BoardLayoutItem? CellAt(List<BoardLayoutItem> layout, Vector2Int position) => layout.Find(item => item.Position == position);

    protected void ShowCell(Vector2Int position, BlockType color) => LevelEditor.EditorBoardView?.SetCell(position, color);

    protected void ShowBlock(Vector2Int position, BlockType blockType) => LevelEditor.EditorBoardView?.SetBlock(position, blockType);

    protected void ShowWall(Vector2Int position) => LevelEditor.EditorBoardView?.SetWall(position);

    /// <summary>Shows one diamond or one cell colour, as the edit's kind says.</summary>
    protected void ShowValue(Vector2Int position, BlockType value, bool isCell)
    {
        if (isCell)
            ShowCell(position, value);
        else
            ShowBlock(position, value);
    }
}
