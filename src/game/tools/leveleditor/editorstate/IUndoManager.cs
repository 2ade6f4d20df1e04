namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>The edited level's history, and whether what is shown differs from what was saved.</summary>
internal interface IUndoManager
{
    /// <summary>Raised after every undo and every redo.</summary>
    event System.Action? OnUndo;

    bool HasUnsavedChanges { get; }

    bool UndoAvailable { get; }

    bool RedoAvailable { get; }

    TAction CreateAction<TAction>(params object?[] args) where TAction : IUndoAction;

    void AddAction<TAction>(params object?[] args) where TAction : IUndoAction;

    void AddAction(IUndoAction action);

    void Undo();

    void Redo();

    void Reset();

    void BatchStart();

    void BatchStop();

    void DropUnsavedChanges();

    /// <summary>A change kept outside the history, such as the stash size, counts as unsaved until the next save or reset.</summary>
    void MarkUnsaved();
}
