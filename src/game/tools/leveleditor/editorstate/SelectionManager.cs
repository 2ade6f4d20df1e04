/*
 * Tracks which editor objects are selected and tells each one through SetSelect when that changes.
 * Select handles clicks and reads the Control key itself, while AddToSelect adds without clearing
 * the rest. CheckInvalidObjects drops entries whose objects no longer report themselves valid.
 */
using Game.CoreKernel.Processors;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The selected editor objects. A click selects one; with a Control key held it adds or takes away.</summary>
internal sealed class SelectionManager
{
    private readonly List<ISelectable> _selected = [];

    public ISelectable? FirstSelection { get; private set; }

    public bool HasSelection => _selected.Count > 0;

    public bool IsMultiSelect => _selected.Count > 1;

    /// <summary>
    /// Returns a copy, so a caller may change the selection while looping over the result.
    /// </summary>
    public List<ISelectable> GetSelected() => [.. _selected];

    /// <summary>
    /// The query is lazy: it reads the selection when enumerated, so changing the selection during
    /// the loop would throw.
    /// </summary>
    public IEnumerable<ILevelObject> GetSelectedModels(LevelObjectType type) =>
        _selected.Select(static selectable => selectable.Model).Where(model => model.ObjectType == type);

    public bool IsSelected(ISelectable selectable) => _selected.Contains(selectable);

    public void Select(ISelectable? selectable)
    {
        if (selectable is null)
            return;

        // Read before ClearSelection empties the list, otherwise a plain click could not tell that
        // the object had been selected.
        var wasSelected = IsSelected(selectable);
        if (Input.GetKey(Key.Control))
        {
            if (wasSelected)
                _selected.Remove(selectable);
            else
                _selected.Add(selectable);
            selectable.SetSelect(!wasSelected);
            // The oldest remaining entry leads: with A and B selected in that order,
            // Control-clicking A makes B the first; removing the last entry gives null.
            FirstSelection = _selected.FirstOrDefault();
            return;
        }

        ClearSelection();
        if (wasSelected)
        {
            // A plain click on a selected object leaves nothing selected.
            selectable.SetSelect(false);
            return;
        }

        _selected.Add(selectable);
        selectable.SetSelect(true);
        FirstSelection = selectable;
    }

    public void AddToSelect(ISelectable selectable)
    {
        if (!_selected.Contains(selectable))
            _selected.Add(selectable);
        selectable.SetSelect(true);
    }

    public void ClearSelection()
    {
        // The objects are told before the list is emptied, because afterwards there is no record
        // of whom to tell.
        _selected.ForEach(static selectable => selectable.SetSelect(false));
        _selected.Clear();
        FirstSelection = null;
    }

    public void CheckInvalidObjects()
    {
        // Invalid objects are removed without a SetSelect call.
        _selected.RemoveAll(static selectable => !selectable.IsValidObject());
        FirstSelection = _selected.FirstOrDefault();
    }
}
