namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// The base of the board editor's edits. Each one edits the model that was current when it was made: replacing the
/// model clears the history, so no edit outlives its model.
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
}
