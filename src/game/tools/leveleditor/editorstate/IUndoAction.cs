namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>An edit of the level that can apply itself and take itself back.</summary>
internal interface IUndoAction
{
    void Undo();

    void Redo();
}
