/*
 * Lets the user choose a group and a level from two dropdowns and hands the choice to the catalog.
 * Each opening takes a new list of groups; _levels then keeps every level of the chosen group,
 * while the dropdown may show just those the search found. The buttons act on _selectedGroup and
 * _selectedLevel, not on the controls. Loading and starting a new level first ask about unsaved
 * changes, while appending goes ahead without asking.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Action = System.Action;

namespace Game.LevelEditor;

/// <summary>Picks a level to load or append, with a search over the group's levels, or starts a new level.</summary>
internal sealed class LoadLevelModalWindow : ModalWindow
{
    private readonly GroupsLevelsManager _groupsProvider;
    private readonly YesNoModalWindow _yesNoDialog;
    private readonly Dropdown _groupsDropdown;
    private readonly Dropdown _levelsDropdown;
    private readonly TextField _searchField;
    private List<IGroupMeta> _groups = [];
    private List<string> _levels = [];
    private string? _selectedGroup;
    private string? _selectedLevel;

    public LoadLevelModalWindow(Node root, GroupsLevelsManager groupsProvider, YesNoModalWindow yesNoDialog) : base(root)
    {
        (_groupsProvider, _yesNoDialog) = (groupsProvider, yesNoDialog);
        SetTitle("Load Level");
        _groupsDropdown = Body.AddDropdown("Groups", (_, group) => ChooseGroup(group)).AddToClassList("vertical-layout");
        _searchField = Body.Add("Search", "", Search).AddToClassList("vertical-layout");
        _levelsDropdown = Body.AddDropdown("Levels", (_, level) => _selectedLevel = level).AddToClassList("vertical-layout");
        Footer.AddButton("Append Level", Append).AddToClassList(ButtonStyle.DEFAULT);
        Footer.AddButton("Load Level", () => LoadAsync().Forget()).AddToClassList(ButtonStyle.PRIMARY);
        Footer.AddButton("New Level", () => NewLevelAsync().Forget()).AddToClassList(ButtonStyle.SUCCESS);
    }

    /// <summary>
    /// Raised after the user has agreed to lose unsaved changes. The window starts no level itself,
    /// so a subscriber has to do it.
    /// </summary>
    public event Action? OnNewLevelClicked;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    /// <summary>
    /// Only notes the wanted choice; BeforeShow checks it against the catalog and may replace it.
    /// </summary>
    public void Show(string? groupId, string? levelId)
    {
        (_selectedGroup, _selectedLevel) = (groupId, levelId);
        Show();
    }

    protected override void BeforeShow()
    {
        _groups = [.. _groupsProvider.Data];
        var ids = _groups.Select(group => group.ID).ToList();
        // A group that is null or gone from the catalog gives way to the first one, and the level
        // below likewise. With no groups both end up null, the dropdowns get -1, and HasChoice
        // blocks loading.
        if (_selectedGroup is null || !ids.Contains(_selectedGroup))
            _selectedGroup = ids.FirstOrDefault();
        _groupsDropdown.SetOptions(ids);
        // Set without notifying, because ChooseGroup would replace the requested level with the
        // group's first.
        _groupsDropdown.SetValueWithoutNotify(_selectedGroup is null ? -1 : ids.IndexOf(_selectedGroup));

        _levels = LevelsOf(_selectedGroup);
        if (_selectedLevel is null || !_levels.Contains(_selectedLevel))
            _selectedLevel = _levels.FirstOrDefault();
        ShowLevels(_levels, _selectedLevel);
        _searchField.SetTextWithoutNotify("");
    }

    /// <summary>
    /// Reverses the catalog's order, so levels a, b, c are listed as c, b, a and c becomes the
    /// default. An unknown or null group gives an empty list.
    /// </summary>
    private List<string> LevelsOf(string? groupId) =>
        [.. (_groups.FirstOrDefault(group => group.ID == groupId)?.Levels ?? []).Select(level => level.ID).Reverse()];

    private void ShowLevels(List<string> levels, string? selected)
    {
        _levelsDropdown.SetOptions(levels);
        _levelsDropdown.SetValueWithoutNotify(selected is null ? -1 : levels.IndexOf(selected));
    }

    private void ChooseGroup(string group)
    {
        _selectedGroup = group;
        _levels = LevelsOf(group);
        _selectedLevel = _levels.FirstOrDefault();
        ShowLevels(_levels, _selectedLevel);
        _searchField.SetTextWithoutNotify("");
    }

    private void Search(string text)
    {
        // Filters the group's full list, not the last result, so shortening the text brings levels
        // back. Case counts: "boss" does not find "Boss_01".
        var found = _levels.Where(level => level.Contains(text, StringComparison.Ordinal)).ToList();
        // The first match replaces the earlier choice, and no match leaves null.
        _selectedLevel = found.FirstOrDefault();
        ShowLevels(found, _selectedLevel);
    }

    // With no level chosen (a search that found none) the buttons that load do nothing: the catalog would otherwise
    // fall back on the last level opened, or the group's first, and replace the board being edited.
    private bool HasChoice => !string.IsNullOrEmpty(_selectedGroup) && !string.IsNullOrEmpty(_selectedLevel);

    private void Append()
    {
        if (!HasChoice)
            return;

        _groupsProvider.LoadAndAppend(_selectedGroup, _selectedLevel).Forget();
        Hide();
    }

    private async Task LoadAsync()
    {
        // The choice is checked first, so the user is not asked about unsaved changes when there
        // is nothing to load.
        if (!HasChoice || !await ConfirmUnsavedChanges())
            return;

        // The load is not awaited; the window hides while it may still be running.
        _groupsProvider.LoadAndPopulate(_selectedGroup, _selectedLevel, null).Forget();
        Hide();
    }

    private async Task NewLevelAsync()
    {
        if (!await ConfirmUnsavedChanges())
            return;

        OnNewLevelClicked?.Invoke();
        Hide();
    }

    /// <summary>
    /// True means go on: at once when nothing is unsaved, otherwise as the user answers. The model
    /// is kept in a local because the answer arrives through its Result.
    /// </summary>
    private async Task<bool> ConfirmUnsavedChanges()
    {
        if (!UndoManager.HasUnsavedChanges)
            return true;

        var question = YesNoModel.UnsavedChanges();
        _yesNoDialog.Show(question);
        return await question.Result.NewWaiter();
    }
}
