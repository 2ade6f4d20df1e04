namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// Records each edit and applies it, keeping the last hundred for undo and redo. Every recorded edit takes a fresh
/// state number, so a content is unsaved exactly when its number differs from the one last saved.
/// </summary>
internal sealed class UndoManager(Container instantiator) : IUndoManager
{
    public const int HistoryLimit = 100;

    // No content ever takes this number: a saved state set to it leaves the level unsaved until it is saved again.
    private const int NoState = -1;

    private readonly List<HistoryEntry> _undoActions = new(HistoryLimit);
    private readonly List<HistoryEntry> _redoActions = new(HistoryLimit);
    private int _currentState;
    private int _savedState;
    private int _nextState;
    private CommandGroupUndoAction? _batchCommand;

    public event System.Action? OnUndo;

    public bool HasUnsavedChanges => _currentState != _savedState;

    public bool UndoAvailable => _undoActions.Count > 0;

    public bool RedoAvailable => _redoActions.Count > 0;

    public bool HasUndo => UndoAvailable;

    public bool HasRedo => RedoAvailable;

    public TAction CreateAction<TAction>(params object?[] args) where TAction : IUndoAction => instantiator.Instantiate<TAction>(args);

    public void AddAction<TAction>(params object?[] args) where TAction : IUndoAction => AddAction(CreateAction<TAction>(args));

    /// <summary>Runs the edit and records it; inside a batch it only joins the batch, to run when the batch closes.</summary>
    public void AddAction(IUndoAction action)
    {
        if (_batchCommand is { } batch)
        {
            batch.Add(action);
            return;
        }

        var before = _currentState;
        _nextState++;
        action.Redo();
        _currentState = _nextState;
        _undoActions.Add(new HistoryEntry(action, before, _nextState));
        if (_undoActions.Count > HistoryLimit)
            _undoActions.RemoveAt(0);
        _redoActions.Clear();
    }

    public void Undo()
    {
        if (_undoActions.Count == 0)
            return;

        var entry = Move(_undoActions, _redoActions);
        _currentState = entry.BeforeState;
        entry.Action.Undo();
        OnUndo?.Invoke();
    }

    public void Redo()
    {
        if (_redoActions.Count == 0)
            return;

        var entry = Move(_redoActions, _undoActions);
        _currentState = entry.AfterState;
        entry.Action.Redo();
        OnUndo?.Invoke();
    }

    public void Reset()
    {
        _undoActions.Clear();
        _redoActions.Clear();
        _batchCommand = null;
        (_currentState, _savedState, _nextState) = (0, 0, 0);
    }

    /// <summary>Opens a batch; one already open is dropped with what it gathered.</summary>
    public void BatchStart() => _batchCommand = new CommandGroupUndoAction();

    /// <summary>Records what the batch gathered as one step, running it now.</summary>
    public void BatchStop()
    {
        var batch = _batchCommand;
        _batchCommand = null;
        if (batch is { IsEmpty: false })
            AddAction(batch);
    }

    public void DropUnsavedChanges() => _savedState = _currentState;

    public void MarkUnsaved() => _savedState = NoState;

    private static HistoryEntry Move(List<HistoryEntry> from, List<HistoryEntry> to)
    {
        var entry = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(entry);
        return entry;
    }

    private readonly record struct HistoryEntry(IUndoAction Action, int BeforeState, int AfterState);
}
