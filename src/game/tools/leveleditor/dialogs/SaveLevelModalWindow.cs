/*
 * Asks for a group and a level name and has the catalog save the board under them. Show sets the
 * names to be saved, the group rows and the level field overwrite them as the user edits, and
 * SaveAsync reads them on the click.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.LevelEditor;

/// <summary>Names the level and its group, and saves the edited board there; one save at a time.</summary>
internal sealed class SaveLevelModalWindow : ModalWindow
{
    private readonly GroupsLevelsManager _groupListProvider;
    private readonly GroupChoiceRows _rows;
    private readonly TextField _levelName;
    private string _returnedGroupName = "";
    private string _returnedLevelName = "";
    /// <summary>
    /// Only the text put in the new-group field; what gets saved is _returnedGroupName.
    /// </summary>
    private string _shownGroupName = "";
    private bool _isSaving;

    public SaveLevelModalWindow(Node root, GroupsLevelsManager groupListProvider) : base(root)
    {
        _groupListProvider = groupListProvider;
        SetTitle("Save Level");
        _rows = new GroupChoiceRows(Body, group => _returnedGroupName = group);
        _levelName = Body.Add("Level Name", "", level => _returnedLevelName = level).AddToClassList("vertical-layout");
        Footer.AddButton("Save", Save).AddToClassList(ButtonStyle.PRIMARY);
    }

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    public void Show(string? group, string? level)
    {
        // With no group given and "A" first in the catalog, the field reads "Group Name" but "A"
        // is saved to. With an empty catalog "Group Name" itself is used.
        _shownGroupName = group ?? "Group Name";
        _returnedLevelName = level ?? "Level Name";

        // The group on show counts as chosen, as it reads.
        _returnedGroupName = group ?? _groupListProvider.Data.FirstOrDefault()?.ID ?? _shownGroupName;
        _rows.Offer(_groupListProvider.Data, group);
        Show();
    }

    protected override void BeforeShow()
    {
        _rows.NewGroupName.SetTextWithoutNotify(_shownGroupName);
        _levelName.SetTextWithoutNotify(_returnedLevelName);
        _rows.ShowNewGroup(false);
    }

    private void Save()
    {
        if (!_isSaving)
            SaveAsync().Forget();
    }

    private async Task SaveAsync()
    {
        _isSaving = true;
        try
        {
            // On false the window stays open and the changes still count as unsaved, so the user
            // can try again.
            if (await _groupListProvider.SaveLevel(_returnedGroupName, _returnedLevelName))
            {
                UndoManager.DropUnsavedChanges();
                Hide();
            }
        }
        finally
        {
            // Also reached when the save throws, so the button works again.
            _isSaving = false;
        }
    }
}
