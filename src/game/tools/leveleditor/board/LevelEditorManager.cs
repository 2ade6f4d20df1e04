using Core.UISolution;
using System.Numerics;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;
using Action = System.Action;
using Game.LevelEditor;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The board editor: it holds the one board being edited (the model, edited in place), draws it through the board
/// view, routes presses on the board, offers the layout operations as undoable steps, and tells the rest of the editor
/// when the level was loaded, redrawn, changed, or its tools need refreshing.
/// </summary>
internal sealed class LevelEditorManager : ILevelEditorLocal
{
    /// <summary>The saga order editor stays off.</summary>
    public static readonly bool SAGA_ENABLED;

    private const int DefaultSize = 10;
    private const string Tag = "[LevelEditorManager]";
    private const float PlayBoardOffset = 500;

    private readonly Container _instantiator;
    private readonly IUndoManager _undoManager;
    private readonly LevelEditorSettings _levelEditorSettings;
    private LevelEditorBoardView? _boardView;
    private Panels.LevelsGroupEditorModalWindow? _levelsGroupEditorDialog;
    private BoardConfig _boardConfig = CreateDefaultFrame();
    private LevelEditorHUD? _hud;
    private Node? _root;
    private Node? _viewport;
    private ColorsCounterController? _colorsCounter;
    private ExtraToolsPanel? _extraToolsPanel;
    private BottomNavbar? _bottomNavbar;
    private SelectionToolPanel? _selectionToolPanel;

    public LevelEditorManager(Container instantiator, IUndoManager undoManager, LevelEditorSettings levelEditorSettings) =>
        (_instantiator, _undoManager, _levelEditorSettings) = (instantiator, undoManager, levelEditorSettings);

    /// <summary>Keeps the saga order on the level server; it updates the order after each new level.</summary>
    [Inject(Optional = true)] public LevelsGroupEditorManager? LevelsGroupEditorManager { get; set; }

    public event Action? OnLevelLoaded;

    public event Action? OnLevelRefresh;

    public event Action? OnLevelChanged;

    public event Action? OnRefreshTools;

    /// <summary>A press or drag entered the cell (x, y) with the button held; the brushes and the context menu hear it.</summary>
    public event Action<int, int, PointerButton>? OnCellPressed;

    public bool BlocksVisible { get; private set; } = true;

    public GroupsLevelsManager? GroupsLevelsManager { get; private set; }

    public LevelEditorHUD? HUD => _hud;

    public LevelEditorBoardView BoardView => _boardView ?? throw new InvalidOperationException("The board editor is not initialised.");

    /// <summary>The board view once the editor has drawn one; edits made before it draw nothing.</summary>
    public LevelEditorBoardView? EditorBoardView => _boardView;

    public BottomNavbar? BottomNavbar => _bottomNavbar;

    public ContextMenuController? ContextMenu { get; private set; }

    /// <summary>The play-test board, beside the editor board.</summary>
    public LevelEditorBoardManager? BoardManager { get; private set; }

    public Node? Root => _root;

    /// <summary>The pop-up that asks for one colour; nothing in the editor opens it yet.</summary>
    public SingleBlockSelectionWindow? SingleBlockSelection { get; private set; }

    /// <summary>The pop-up that asks for one mechanic; nothing in the editor opens it yet either.</summary>
    public SingleMechanicSelectionWindow? SingleMechanicSelection { get; private set; }

    /// <summary>The free area between the bars, over the board.</summary>
    public Node? Viewport => _viewport;

    public BoardConfig Model
    {
        get => _boardConfig;
        set
        {
            _undoManager.Reset();
            _boardConfig = value;
            _boardConfig.ValidateLayout();
            _boardView?.SetModel(_boardConfig);
            Refresh();
        }
    }

    /// <summary>A new level: 10 by 10 cells of the first colour without diamonds, and a shelf of 10.</summary>
    public static BoardConfig CreateDefaultFrame()
    {
        var board = new BoardConfig(DefaultSize, DefaultSize, DefaultSize);
        var cells = new List<BoardLayoutItem>();
        for (var x = 0; x < DefaultSize; x++)
        {
            for (var y = 0; y < DefaultSize; y++)
                cells.Add(new BoardLayoutItem(x, y, BlockType.Block0, BlockType.None));
        }

        board.SetLayout(cells);
        return board;
    }

    public Task Initialize()
    {
        _boardView = _instantiator.InjectTree(Assets.Get<Template>(_levelEditorSettings.EditorBoardView).Instantiate()).Require<LevelEditorBoardView>();
        Scene.Add(_boardView.Node);
        BoardManager = _instantiator.InjectTree(Assets.Get<Template>(_levelEditorSettings.EditorPlayBoardManager).Instantiate()).Require<LevelEditorBoardManager>();
        BoardManager.Node.Name = "BoardView";
        BoardManager.Node.Position += new Vector2(PlayBoardOffset, 0);
        Scene.Add(BoardManager.Node);
        Model = CreateDefaultFrame();
        _boardView.FitCamera();
        return Task.CompletedTask;
    }

    public void Undo() => _undoManager.Undo();

    public void Redo() => _undoManager.Redo();

    public void PlayLevel() => PlayFrame(null, CancellationToken.None).Forget();

    /// <summary>Plays the board, after asking about unsaved changes; true when a play-test ran and was left.</summary>
    public async Task<bool> PlayFrame(BoardConfig? playModel, CancellationToken cancellationToken)
    {
        if (BoardManager is not { } board)
            return false;
        if (board.IsActive)
        {
            Log.Warning($"{Tag} game already in progress");
            return false;
        }

        if (!await ConfirmUnsavedChanges())
            return false;

        await board.Play(playModel ?? _boardConfig, cancellationToken);
        _boardView?.FitCamera();
        return true;
    }

    public void Populate(ILevel level)
    {
        BoardConfig board;
        try
        {
            board = level.Data as BoardConfig ?? CreateDefaultFrame();
        }
        catch (Exception exception)
        {
            Log.Error("Error while populating BoardConfig " + level.ID);
            Log.Exception(exception);
            board = CreateDefaultFrame();
        }

        Model = board;
        ModelUpdated();
        OnLevelLoaded?.Invoke();
    }

    public void Append(ILevel level)
    {
        // Appending adds nothing to the edited board: the catalog manager only makes the level its current one.
    }

    public object GetLevelData()
    {
        _boardConfig.ValidateLayout();
        return _boardConfig;
    }

    public void CreatePanels(Node root)
    {
        _hud = root.GetInParent<LevelEditorHUD>() ?? Scene.Find<LevelEditorHUD>();
        GroupsLevelsManager = _hud?.GroupsLevelsManager;
        SingleBlockSelection = _hud?.Node.GetInChildren<SingleBlockSelectionWindow>(includeInactive: true);
        SingleMechanicSelection = _hud?.Node.GetInChildren<SingleMechanicSelectionWindow>(includeInactive: true);
        _instantiator.Instantiate<TopNavbar>(root);
        _viewport = root.AddEmpty("viewport").WithClass("flex-grow");
        _colorsCounter = _instantiator.Instantiate<ColorsCounterController>(root);
        _extraToolsPanel = _instantiator.Instantiate<ExtraToolsPanel>(root);
        _selectionToolPanel = _instantiator.Instantiate<SelectionToolPanel>(root);
        ContextMenu = _instantiator.Instantiate<ContextMenuController>(root);
        _root = root;
        _bottomNavbar = _instantiator.Instantiate<BottomNavbar>(root);
        if (SAGA_ENABLED && LevelsGroupEditorManager is { } saga)
            _levelsGroupEditorDialog = _instantiator.Instantiate<Panels.LevelsGroupEditorModalWindow>(root, saga);
    }

    /// <summary>Frames the board for the room the bars leave it now.</summary>
    public void FitBoardToRoom() => _boardView?.FitToRoom();

    public void ShowColorsPanel() => _colorsCounter?.Show();

    public void ShowExtraToolsPanel() => _extraToolsPanel?.Show();

    public void ShowSelectionToolPanel() => _selectionToolPanel?.Show();

    public void ShowLevelsGroupEditor() => _levelsGroupEditorDialog?.Show();

    /// <summary>The bottom bar's strips again, for the board's colours as they are now.</summary>
    public void UpdatePalette() => _bottomNavbar?.UpdateToolbar();

    public void ResizeLayout(int width, int height)
    {
        _undoManager.AddAction<ResizeLayoutAction>(width, height);
        _boardView?.FitCamera();
    }

    /// <summary>Shifts the board; a move that would push every cell off it is refused and changes nothing.</summary>
    public void MoveLayout(Vector2Int offset)
    {
        if (!MoveLayoutAction.KeepsACell(_boardConfig, offset))
        {
            Log.Error($"{Tag} The board cannot move by {offset}: no cell would stay on it.");
            return;
        }

        _undoManager.AddAction<MoveLayoutAction>(offset);
        _boardView?.FitCamera();
    }

    public void MirrorBoard(bool vertical) => _undoManager.AddAction<MirrorBoardAction>(vertical);

    /// <summary>Takes out a row or column; a line outside the board is ignored.</summary>
    public void RemoveLine(int line, bool row)
    {
        var size = _boardConfig.LayoutSize;
        if (line < 0 || line >= (row ? size.Y : size.X))
            return;

        _undoManager.AddAction<RemoveLineAction>(line, row);
    }

    public void Release()
    {
        BoardManager?.Release();
        _boardView?.Node.Destroy();
    }

    private async Task<bool> ConfirmUnsavedChanges()
    {
        if (!_undoManager.HasUnsavedChanges || _hud is not { } hud)
            return true;

        var question = YesNoModel.UnsavedChangesBeforePlaying();
        hud.YesNoDialog.Show(question);
        return await question.Result.NewWaiter();
    }

    public void ModelUpdated()
    {
        Refresh();
        _boardView?.FitCamera();
    }

    public void Refresh()
    {
        _boardView?.UpdateModel();
        OnLevelRefresh?.Invoke();
    }

    public void LevelChanged() => OnLevelChanged?.Invoke();

    public void RefreshTools() => OnRefreshTools?.Invoke();

    /// <summary>A change written outside the history, such as the stash size, still asks before it is dropped.</summary>
    public void MarkUnsaved() => _undoManager.MarkUnsaved();

    public void ToggleBlocksVisibility()
    {
        BlocksVisible = !BlocksVisible;
        Refresh();
    }

    public void SetUiVisibility(bool visible) => _root?.SetVisible(visible);

    public Vector2Int GetCellPosition(Vector3 worldPosition) => BoardView.GetCellPosition(worldPosition);

    /// <summary>The right button opens the context menu, else the left one paints; a press of neither does nothing.</summary>
    public void OnPointerDown(int x, int y)
    {
        if (Input.GetButton(PointerButton.Right))
            OnCellPressed?.Invoke(x, y, PointerButton.Right);
        else if (Input.GetButton(PointerButton.Left))
            OnCellPressed?.Invoke(x, y, PointerButton.Left);
    }
}
