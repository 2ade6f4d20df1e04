/*
 * Lets the user reorder the saga's levels and set their difficulty in a list, then save.
 * LevelsGroupEditorManager loads and stores the configuration; this window edits the loaded copy
 * in place and rebuilds the row data from it after each move. Rows raise events, the handlers find
 * the entry by its level id and change the configuration, and the Save button follows from there.
 * Loading and saving run unawaited, so their failures are logged and shown in the info dialog.
 */
using Core.UISolution;
using Game.LevelEditor;
using Game.SagaLevels;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>The saga order to reorder and grade; "Save" stores it on the level server.</summary>
internal sealed class LevelsGroupEditorModalWindow : ModalWindow
{
    public const float HEIGHT = 1000;

    private readonly KitButton _saveButton;
    private readonly VirtualListView _entryList;
    private readonly List<EditorSagaLevelData> _sagaEntryItems = [];
    private readonly LevelsGroupEditorManager _levelsGroupEditorManager;
    private readonly InfoModalWindow _infoDialog;
    private LevelsGroupRemoteData? _sagaConfig;
    private bool _isSaving;

    public LevelsGroupEditorModalWindow(Node root, LevelsGroupEditorManager manager) : base(root)
    {
        _levelsGroupEditorManager = manager;
        SetTitle("Saga Editor");
        var body = Body.AddEmpty("saga").AddToClassList("vertical-layout");
        _entryList = EditorControls.ListView(body, 80, MakeEntryItem, BindEntryItem);
        _entryList.MultiSelect = false;
        _entryList.Node.WithClass("flex-grow");
        _entryList.Node.Preferred(height: HEIGHT);
        _saveButton = Footer.AddButton("Save", SaveClicked);
        _saveButton.Node.WithClass(ButtonStyle.PRIMARY);
        _infoDialog = new InfoModalWindow(root);
        // Starts loading early, so that the first opening may find the order ready; if it has not
        // arrived by then, BeforeShow loads again.
        LoadSagaConfig().Forget();
    }

    public bool HasChanges() => _levelsGroupEditorManager.HasChanges(_sagaConfig);

    public async Task<bool> LoadSagaConfig()
    {
        try
        {
            // Assigned only once the load succeeds, so a failed one leaves the earlier
            // configuration in place.
            _sagaConfig = await _levelsGroupEditorManager.LoadSagaConfig();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            ShowError("Load Saga Configuration", exception.Message);
            return false;
        }
    }

    public void ChangeOrder(LevelsGroupRemoteData.Entry entry, int dir)
    {
        if (_sagaConfig?.Entries is not { } entries)
            return;

        var i = entries.FindIndex(candidate => candidate.Level == entry.Level);
        var j = i + dir;
        // Covers an unknown level and a step past either end; the order then stays as it was.
        if (i < 0 || j < 0 || j >= entries.Count)
            return;

        var moved = entries[i];
        // Inserting at j after the removal is right for one step either way. In A, B, C, moving C
        // up takes index 2 to 1 and gives A, C, B; moving A down takes 0 to 1 and gives B, A, C.
        entries.RemoveAt(i);
        entries.Insert(j, moved);
    }

    protected override void BeforeShow()
    {
        // An unchanged order is shown as it stands. With unsaved edits, or nothing loaded yet, the
        // order is fetched anew, which discards edits left from the last opening.
        if (_sagaConfig is not null && !HasChanges())
            OnShow();
        else
            OnShowAsync().Forget();
    }

    private async Task OnShowAsync()
    {
        if (await LoadSagaConfig())
            OnShow();
    }

    private void OnShow()
    {
        if (_sagaConfig?.Entries is null)
            return;

        UpdateContent();
        // Must follow UpdateContent, which enables the button regardless. Levels added or dropped
        // while loading already count as changes, so Save can be enabled at once.
        _saveButton.Interactable = HasChanges();
    }

    private void UpdateContent()
    {
        _sagaEntryItems.Clear();
        var entries = _sagaConfig?.Entries ?? [];
        // The ends are locked: of three entries, the first cannot move up and the last cannot move
        // down; a single entry can do neither.
        for (var i = 0; i < entries.Count; i++)
            _sagaEntryItems.Add(new EditorSagaLevelData { Index = i, CanMoveUp = i > 0, CanMoveDown = i < entries.Count - 1, Entry = entries[i] });
        _entryList.SetItemCount(_sagaEntryItems.Count);
        _entryList.Rebind();
        _saveButton.Interactable = true;
    }

    private Node MakeEntryItem()
    {
        var row = new EditorSagaLevelView();
        row.OnMoveUp += data => Moved(data, -1);
        row.OnMoveDown += data => Moved(data, +1);
        row.OnDifficultyChanged += DifficultyChanged;
        return row.Root;
    }

    private void BindEntryItem(Node element, int index)
    {
        if (element.Get<EditorSagaLevelView.UserData>() is { } user && index < _sagaEntryItems.Count)
            user.View.Bind(_sagaEntryItems[index]);
    }

    private void Moved(EditorSagaLevelData data, int dir)
    {
        ChangeOrder(data.Entry, dir);
        // A move shifts the numbers and may change which arrows work, so the rows are rebuilt as a
        // whole.
        UpdateContent();
    }

    private void DifficultyChanged(EditorSagaLevelData data)
    {
        if (_sagaConfig?.Entries is not { } entries)
            return;

        var i = entries.FindIndex(candidate => candidate.Level == data.Entry.Level);
        if (i < 0)
            return;
        // The row's entry was replaced by a changed copy, so the difficulty has to be written back
        // into the list that gets saved.
        entries[i] = entries[i] with { Difficulty = data.Entry.Difficulty };
        _saveButton.Interactable = true;
    }

    private void SaveClicked()
    {
        // Blocks a second save while one runs, and does nothing when no configuration is loaded or
        // nothing changed.
        if (!_isSaving && HasChanges())
            SaveAsync().Forget();
    }

    private async Task SaveAsync()
    {
        _isSaving = true;
        _saveButton.Interactable = false;
        try
        {
            await _levelsGroupEditorManager.SaveChanges(_sagaConfig);
            // Reached only on success; after a failure the window stays open with the edits
            // intact.
            Hide();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            ShowError("Save Saga Configuration", exception.Message);
        }
        finally
        {
            _isSaving = false;
            // Disabled after a successful save, enabled again after a failed one so that the user
            // can retry.
            _saveButton.Interactable = HasChanges();
        }
    }

    private void ShowError(string title, string message)
    {
        _infoDialog.Hide();
        _infoDialog.Show(new InfoMessageModel(title, string.IsNullOrWhiteSpace(message) ? "Request failed" : message, null));
    }
}
