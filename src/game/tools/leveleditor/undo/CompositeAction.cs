namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Several edits recorded as one step: redone in order, undone last first. Empty, it changes nothing.</summary>
internal sealed class CompositeAction : Action
{
    private readonly List<Action> _actions = [];

    public IReadOnlyList<Action> Actions => _actions;

    public CompositeAction AddAction(Action action)
    {
        _actions.Add(action);
        return this;
    }

    public override void Redo()
    {
        foreach (var action in _actions)
            action.Redo();
    }

    public override void Undo()
    {
        for (var i = _actions.Count - 1; i >= 0; i--)
            _actions[i].Undo();
    }
}
