namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// A mechanic put on the board at an anchor cell or taken off it. The edit keeps the mechanic it made or found, so
/// its undo and redo move that very object, with whatever settings it has since been given.
/// </summary>
internal abstract class MechanicAction<T> : Action where T : class, IMechanicConfig
{
    private readonly int _x;
    private readonly int _y;
    private T? _mechanic;

    protected MechanicAction(int x, int y) => (_x, _y) = (x, y);

    public T? Mechanic => _mechanic;

    protected Vector2Int Anchor => new(_x, _y);

    /// <summary>A new mechanic for the anchor, or none: only the edits that add one make one.</summary>
    protected virtual T? CreateMechanic(Vector2Int position) => null;

    /// <summary>The undo of a removal: a removal that found nothing gives nothing back.</summary>
    protected void PutBack()
    {
        if (_mechanic is not null)
            Add();
    }

    protected void Add()
    {
        if (Model.HasHole(Anchor))
            return;

        _mechanic ??= CreateMechanic(Anchor) ?? throw new InvalidOperationException("Could not create mechanic config " + typeof(T).Name);
        var mechanics = Model.Mechanics.ToList();
        if (mechanics.Contains(_mechanic))
            return;

        mechanics.Add(_mechanic);
        Model.SetMechanics(mechanics);
        LevelEditor.Refresh();
    }

    protected void Remove()
    {
        if (Model.HasHole(Anchor))
            return;

        var mechanics = Model.Mechanics.ToList();
        _mechanic ??= mechanics.OfType<T>().FirstOrDefault(mechanic => mechanic.Position == Anchor);
        if (_mechanic is null)
            return;

        mechanics.Remove(_mechanic);
        Model.SetMechanics(mechanics);
        LevelEditor.Refresh();
    }
}
