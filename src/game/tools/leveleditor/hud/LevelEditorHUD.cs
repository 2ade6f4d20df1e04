/*
 * Runs the editor's screen from first showing to exit. ShowCompletion builds the catalog manager,
 * then the dialogs that need it, then the level bar whose events lead back to the handlers here,
 * and only then loads data. The windows stay null until that point, so handlers reach them through
 * null checks while the public getters throw. Moving to the next or previous level and exiting
 * share one path: ConfirmUnsavedChanges must return true before the step is started.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.LevelEditor;

/// <summary>
/// The level editor's screen: once shown it builds the catalog manager, the dialogs and the level bar, lets the board
/// editor add its panels, and loads the catalog and the first level. Leaving, and stepping to another level, first
/// ask about unsaved changes.
/// </summary>
internal sealed partial class LevelEditorHUD : HUD
{
    private const string Tag = "[LevelEditorHUD]";

    internal required Node _root;

    private GroupsLevelsManager? _groupsLevelsManager;
    private LevelEditorNavbarLevels? _navbarLevels;
    private LoadLevelModalWindow? _loadLevelWindow;
    private SaveLevelModalWindow? _saveLevelWindow;
    private LevelsPanelModalWindow? _levelsPanelWindow;
    private YesNoModalWindow? _yesNoDialog;
    private RenameModalWindow? _renameDialog;
    private MessageModalWindow? _messageDialog;
    private InfoModalWindow? _infoDialog;
    private SelectGroupModalWindow? _selectGroupDialog;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject] public IGameStateGateway Gateway { get; set; } = null!;

    [Inject(Optional = true)] public ILevelEditorLocal? LevelEditorLocal { get; set; }

    [Inject] public LevelEditorStateContext Context { get; set; } = null!;

    [Inject] public LevelEditorContextMenuController ContextMenuController { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    public GroupsLevelsManager GroupsLevelsManager => _groupsLevelsManager ?? throw new InvalidOperationException("The editor is not set up yet.");

    public YesNoModalWindow YesNoDialog => _yesNoDialog ?? throw new InvalidOperationException("The editor is not set up yet.");

    /// <summary>The root of the editor's interface, on which every bar, panel and dialog is built.</summary>
    public Node Root => _root;

    // Back answers an open question "NO" rather than leaving over it, so that whoever waits on it goes on.
    public override void OnBackButton()
    {
        // Decline returns true only when it answered a visible question. A dialog that is hidden
        // or not yet built therefore lets Back go on to the exit, which may itself ask about
        // unsaved changes.
        if (_yesNoDialog?.Decline() != true)
            OnExit();
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        Log.Info($"{Tag} Start ShowCompletion");
        await base.ShowCompletion(token);
        Log.Info($"{Tag} Setup UIToolkit");
        // Created first because the windows below take it as an argument; the field is set in the
        // same statement, so the GroupsLevelsManager getter works from here on.
        var catalog = _groupsLevelsManager = Instantiator.Instantiate<GroupsLevelsManager>();

        // Built before the levels panel and the load window, which are both given this same
        // dialog. Sharing one means a new question replaces the open one, and the replaced one is
        // answered "NO".
        _yesNoDialog = new YesNoModalWindow(_root);
        _messageDialog = new MessageModalWindow(_root);
        _infoDialog = new InfoModalWindow(_root);
        _renameDialog = new RenameModalWindow(_root);
        _selectGroupDialog = new SelectGroupModalWindow(_root, catalog);

        _saveLevelWindow = Instantiator.Instantiate<SaveLevelModalWindow>(_root, catalog);
        _levelsPanelWindow = Instantiator.Instantiate<LevelsPanelModalWindow>(_root, catalog);
        (_levelsPanelWindow.YesNoDialog, _levelsPanelWindow.RenameDialog, _levelsPanelWindow.SelectGroupDialog) =
            (_yesNoDialog, _renameDialog, _selectGroupDialog);
        _loadLevelWindow = Instantiator.Instantiate<LoadLevelModalWindow>(_root, catalog, _yesNoDialog);
        _loadLevelWindow.OnNewLevelClicked += NewLevelClicked;

        _navbarLevels = Instantiator.Instantiate<LevelEditorNavbarLevels>(_root, catalog);
        _navbarLevels.MenuClicked += LevelsPanelShow;
        _navbarLevels.LoadLevelClicked += LoadLevelClicked;
        _navbarLevels.SaveLevelClicked += SaveLevelClicked;
        _navbarLevels.PreviousLevelClicked += PreviousLevelClicked;
        _navbarLevels.NextLevelClicked += NextLevelClicked;
        _navbarLevels.ExitClicked += OnExit;

        // The board editor adds its panels to the root after the bar and dialogs exist, and before
        // any level is loaded.
        LevelEditorLocal?.CreatePanels(_root);
        // Must run before anything asks for a context menu or its position, since the controller
        // throws until it has its root.
        ContextMenuController.Initialize(_root);
        (catalog.MessageDialog, catalog.InfoDialog, catalog.YesNoDialog) = (_messageDialog, _infoDialog, _yesNoDialog);

        // A failed load is caught here, so the screen still finishes showing, with its bar and
        // dialogs in place and the error in an info dialog.
        try
        {
            // The catalog is awaited before a level is asked for, and a failure here skips the
            // level load too.
            await catalog.LoadCatalog();
            // Null when the editor was opened without parameters; all three arguments below are
            // then null. After a play-test they carry the tested level.
            var entry = Context.Params;
            await catalog.LoadAndPopulate(entry?.GroupID, entry?.LevelID, entry?.LevelPreview);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // Both dialogs may have been opened during the load, as the catalog holds them too, so
            // they are hidden before the error is shown.
            _messageDialog.Hide();
            _infoDialog.Hide();
            // An exception with a blank message would leave the dialog empty, so a general text
            // takes its place.
            var message = string.IsNullOrWhiteSpace(exception.Message) ? GroupsLevelsManager.RequestFailed : exception.Message;
            _infoDialog.Show(new InfoMessageModel("Load Level Editor", message, null));
        }

        Log.Info($"{Tag} End ShowCompletion");
    }

    /// <summary>
    /// With no current level the group passed is null; the load and save handlers below do the same
    /// with the level's ID.
    /// </summary>
    private void LevelsPanelShow() => _levelsPanelWindow?.Show(_groupsLevelsManager?.CurrentLevel?.GroupID);

    private void LoadLevelClicked() => _loadLevelWindow?.Show(_groupsLevelsManager?.CurrentLevel?.GroupID, _groupsLevelsManager?.CurrentLevel?.ID);

    private void SaveLevelClicked() => _saveLevelWindow?.Show(_groupsLevelsManager?.CurrentLevel?.GroupID, _groupsLevelsManager?.CurrentLevel?.ID);

    private void NextLevelClicked() => LoadNextLevelAsync().Forget();

    private void PreviousLevelClicked() => LoadPreviousLevelAsync().Forget();

    private void OnExit() => ExitLevelAsync().Forget();

    // Without a board editor there is nothing to start a level in: the press is refused and nothing changes, rather
    // than an exception thrown out of a button's handler.
    private void NewLevelClicked()
    {
        if (LevelEditorLocal is null)
        {
            Log.Error($"{Tag} A new level needs a board editor: no {nameof(ILevelEditorLocal)} is bound.");
            return;
        }

        // The catalog manager is told first, then the board gets an empty level, and the bar's
        // name is set last.
        GroupsLevelsManager.OnNewLevel();
        LevelEditorLocal.Populate(new LevelToolkit());
        _navbarLevels?.SetLevelName(LevelEditorNavbarLevels.NewLevelText);
    }

    private async Task LoadNextLevelAsync()
    {
        // A "NO" ends the method here, so the current level and its edits stay as they are.
        if (await ConfirmUnsavedChanges())
            GroupsLevelsManager.LoadNextLevel().Forget();
    }

    private async Task LoadPreviousLevelAsync()
    {
        if (await ConfirmUnsavedChanges())
            GroupsLevelsManager.LoadPreviousLevel().Forget();
    }

    private async Task ExitLevelAsync()
    {
        // Reached from the bar's exit button and from Back alike, so both ask the same question.
        if (await ConfirmUnsavedChanges())
            Gateway.EnterMeta(null).Forget();
    }

    private async Task<bool> ConfirmUnsavedChanges()
    {
        // True means go on: at once when nothing is unsaved, and also when there is no dialog to
        // ask with.
        if (!UndoManager.HasUnsavedChanges || _yesNoDialog is null)
            return true;

        var question = YesNoModel.UnsavedChanges();
        _yesNoDialog.Show(question);
        // Completes on either button, the cross, Back, or replacement. If Next is pressed while
        // the question from Previous is open, the first wait gets false and only the second
        // question can still lead to a load.
        return await question.Result.NewWaiter();
    }
}
