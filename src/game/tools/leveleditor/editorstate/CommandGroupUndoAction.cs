/*
 * Keeps edits in the order they were added and passes each undo or redo on to all of them, so a
 * history can hold them as one entry.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Several edits as one: redone in order, undone in reverse.</summary>
internal sealed class CommandGroupUndoAction : UndoAction
{
    private readonly List<IUndoAction> _actions;

    public CommandGroupUndoAction() => _actions = [];

    public CommandGroupUndoAction(IEnumerable<IUndoAction> actions) => _actions = [.. actions];

    public bool IsEmpty => _actions.Count == 0;

    public void Add(IUndoAction action) => _actions.Add(action);

    public override void Undo()
    {
        // After A, B, C were applied, this undoes C, then B, then A, so each edit meets the state
        // it left behind.
        for (var i = _actions.Count - 1; i >= 0; i--)
            _actions[i].Undo();
    }

    public override void Redo() => _actions.ForEach(static action => action.Redo());
}
