namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>The base of the editor's edits. The container makes them, so they may be injected besides their arguments.</summary>
internal abstract class UndoAction : IUndoAction
{
    public abstract void Undo();

    public abstract void Redo();
}
