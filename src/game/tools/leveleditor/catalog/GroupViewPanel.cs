using Core.UISolution;

namespace Game.LevelEditor;

/// <summary>
/// Drives a dropdown of the catalog's groups and a list of the chosen group's levels, in which several can be selected,
/// and turns the choice into a <see cref="GroupData"/>. It sees the catalog as last read, until told to look again.
/// </summary>
internal sealed class GroupViewPanel
{
    public const float ItemHeight = 80;

    private readonly ILevelEditorGroupListProvider _groupProvider;
    private readonly Dropdown _dropdown;
    private readonly VirtualListView _listView;
    private IGroupMeta? _activeGroup;
    private List<IGroupMeta> _groups = [];
    private List<ILevelMeta> _levels = [];

    public GroupViewPanel(Dropdown dropdown, VirtualListView listView, ILevelEditorGroupListProvider groupProvider)
    {
        (_dropdown, _listView, _groupProvider) = (dropdown, listView, groupProvider);
        _dropdown.ValueChanged += (_, text) => SelectGroup(text);
        _listView.MultiSelect = true;
    }

    public bool HasSelected => SelectedCount > 0;

    public int SelectedCount => _listView.SelectedIndices.Count;

    public string? ActiveGroupID => _activeGroup?.ID;

    /// <summary>Binds a row that <see cref="EditorControls.ListRow"/> made to level <paramref name="index"/>.</summary>
    public void BindItem(Node row, int index) =>
        row.GetInChildren<Label>(includeInactive: true)!.Text = index < _levels.Count ? _levels[index].ID : "";

    /// <summary>The active group with the selected levels in the list's order, or with all its levels.</summary>
    public GroupData CreateGroupData(bool allLevels)
    {
        var group = _activeGroup ?? new GroupMetadata("");
        if (allLevels)
            return new GroupData(group, _levels);

        var levels = _listView.SelectedIndices.Where(index => index < _levels.Count).Select(index => _levels[index]).ToList();
        return new GroupData(group, levels);
    }

    public void SelectAll() => _listView.SetSelection(Enumerable.Range(0, _levels.Count));

    public void ClearSelection() => _listView.SetSelection([]);

    /// <summary>Reads the catalog again, keeping the active group while it exists.</summary>
    public void Refresh()
    {
        if (_activeGroup is null)
        {
            Reset(null);
            return;
        }

        _groups = [.. _groupProvider.Data];
        if (_groups.FirstOrDefault(group => group.ID == _activeGroup.ID) is not { } same)
        {
            Reset(null);
            return;
        }

        Show(same);
    }

    /// <summary>Reads the catalog again and makes the named group active, else the first.</summary>
    public void Reset(string? groupId)
    {
        _groups = [.. _groupProvider.Data];
        _levels = [];
        var group = string.IsNullOrEmpty(groupId) ? null : _groups.FirstOrDefault(candidate => candidate.ID == groupId);
        Show(group ?? _groups.FirstOrDefault());
    }

    private void Show(IGroupMeta? group)
    {
        _activeGroup = group;
        _levels = [.. group?.Levels ?? []];
        ClearSelection();
        _listView.SetItemCount(_levels.Count);
        _listView.Rebind();
        _dropdown.SetOptions(_groups.Select(candidate => candidate.ID));
        _dropdown.SetValueWithoutNotify(group is null ? -1 : _groups.IndexOf(group));
    }

    private void SelectGroup(string id)
    {
        _activeGroup = _groups.FirstOrDefault(group => group.ID == id);
        _levels = [.. _activeGroup?.Levels ?? []];
        ClearSelection();
        _listView.SetItemCount(_levels.Count);
        _listView.Rebind();
    }
}
