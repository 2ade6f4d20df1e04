/*
 * Turns a right press on a board cell into a menu and opens the window behind the chosen entry.
 * OnCellPressed works out the pointer's place on the screen, and ShowContextMenu stores the cell
 * and builds the entries anew. Fill and segment entries act on that stored cell, while mechanic
 * entries carry their own mechanic to ShowFeatureEditor. The three general windows are created in
 * Inject, the two mechanic editors on first use, and all are reused afterwards. Inject has to run
 * before the menu can open any of them.
 */
using System.Numerics;
using Core.UISolution;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The menu of a right press on the board: the board options, editor settings and segments windows, the region fills
/// that suit the brush, and one entry per mechanic over the cell that opens its editor.
/// </summary>
internal sealed class ContextMenuController
{
    private readonly Node _root;
    private readonly ContextMenuWindow _editorMenuSettings;
    private BoardOptionsWindow _boardOptionsWindow = null!;
    private EditorSettingsWindow _editorSettingsWindow = null!;
    private SegmentsWindow _segmentsWindow = null!;
    /// <summary>
    /// The cell of the latest menu; the fill and segment entries read it when clicked, not when the
    /// menu is built.
    /// </summary>
    private Vector2Int _gridPosition;
    private SelectedAreaMechanicWindow? _selectedAreaMechanicWindow;
    private BlockedAreaMechanicWindow? _blockedAreaMechanicWindow;

    public ContextMenuController(Node root)
    {
        _root = root;
        _editorMenuSettings = new ContextMenuWindow(root);
        // The target sits on the menu root's parent, so Escape deactivates that whole node and not
        // just the list of entries.
        _editorMenuSettings.MenuRoot.Parent!.Add<LevelEditorCloseTarget>();
    }

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public PaintManager PaintManager { get; set; } = null!;

    [Inject] public AreasController AreasController { get; set; } = null!;

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    public ContextMenuWindow Menu => _editorMenuSettings;

    public BoardOptionsWindow BoardOptionsWindow => _boardOptionsWindow;

    public SegmentsWindow SegmentsWindow => _segmentsWindow;

    public SelectedAreaMechanicWindow? SelectedAreaMechanicWindow => _selectedAreaMechanicWindow;

    public BlockedAreaMechanicWindow? BlockedAreaMechanicWindow => _blockedAreaMechanicWindow;

    /// <summary>The texts of the entries of the menu shown last.</summary>
    public IEnumerable<string> Entries => _editorMenuSettings.InnerContainer.Children.Select(static entry => entry.Get<KitButton>()?.Label.Text ?? "");

    /// <summary>
    /// These windows need the injected Instantiator, which is not yet set in the constructor. The
    /// subscription comes last, so no press is handled before the windows exist. A second call
    /// would subscribe again and open the menu twice per press.
    /// </summary>
    [Inject]
    public void Inject()
    {
        _boardOptionsWindow = Instantiator.Instantiate<BoardOptionsWindow>(_root);
        _editorSettingsWindow = Instantiator.Instantiate<EditorSettingsWindow>(_root);
        _segmentsWindow = Instantiator.Instantiate<SegmentsWindow>(_root);
        LevelEditor.OnCellPressed += OnCellPressed;
    }

    public void ShowContextMenu(Vector2 uiPosition, Vector2Int gridPosition)
    {
        _gridPosition = gridPosition;
        var settings = new ContextMenuSettings();
        settings.SetPosition(uiPosition);
        settings.AddMenuItem("Options", ShowOptionsPanel);
        settings.AddMenuItem("Editor Settings", ShowEditorSettings);
        settings.AddMenuItem("Segments", ShowSegments);
        var model = LevelEditor.Model;
        // A hole gets only the three general entries: no fills and no mechanics.
        if (!model.HasHole(gridPosition))
        {
            switch (PaintManager.BrushEditMode)
            {
                case BrushEditMode.Grid:
                    settings.AddMenuItem("Fill Grid", FillGrid);
                    break;
                case BrushEditMode.Block:
                    settings.AddMenuItem("Fill Blocks", FillBlocks);
                    break;
                case BrushEditMode.Segments:
                    settings.AddMenuItem("Fill Segment", FillSegment);
                    settings.AddMenuItem("Remove Segment", RemoveSegment);
                    break;
            }

            // Mechanics may overlap, so a cell under two of them gets two entries. Each lambda
            // keeps its own mechanic.
            foreach (var mechanic in model.Mechanics.Where(mechanic => mechanic.Contains(gridPosition)).ToList())
                settings.AddMenuItem(mechanic.MechanicType.ToString(), () => ShowFeatureEditor(mechanic, uiPosition));
        }

        _editorMenuSettings.Show(settings);
    }

    /// <summary>
    /// The switch looks at the runtime type, so a caller holding only an IMechanicConfig still gets
    /// the right editor. Null or a mechanic without an editor here falls to the default and opens
    /// nothing.
    /// </summary>
    public void ShowFeatureEditor<T>(T? mechanic, Vector2 uiPosition) where T : class, IMechanicConfig
    {
        WidgetWindow window;
        switch (mechanic)
        {
            case SelectedAreaMechanicConfig area:
                // Created once and reused, so choosing another area loads it into the same window.
                _selectedAreaMechanicWindow ??= Instantiator.Instantiate<SelectedAreaMechanicWindow>(_root);
                _selectedAreaMechanicWindow.Show(new SelectedAreaMechanicWindowModel(area));
                window = _selectedAreaMechanicWindow;
                break;
            case BlockedAreaMechanicConfig lid:
                _blockedAreaMechanicWindow ??= Instantiator.Instantiate<BlockedAreaMechanicWindow>(_root);
                _blockedAreaMechanicWindow.Show(new BlockedAreaMechanicWindowModel(lid));
                window = _blockedAreaMechanicWindow;
                break;
            default:
                return;
        }

        // Placed after Show, because the clamp measures the window as it is laid out with its
        // content.
        window.Manipulator.SetToPosition(new Vector3(uiPosition, 0));
    }

    /// <summary>Where the pointer is, from the top-left corner of the editor's screen.</summary>
    private Vector2 PointerUiPosition()
    {
        var panel = EditorPanel.Of(_root);
        var world = Camera.For(_root)?.ScreenToWorld(Input.PointerPosition) ?? Input.PointerPosition;
        var at = EditorPanel.FromWorld(panel, world);
        var corner = EditorPanel.WorldBound(_root);
        // Makes the point relative to the root's corner: a pointer at (500, 300) with the corner
        // at (100, 50) gives (400, 250).
        return at - new Vector2(corner.X, corner.Y);
    }

    private void OnCellPressed(int x, int y, PointerButton button)
    {
        // The event must name the right button and the input must also report it as just pressed;
        // otherwise no menu opens.
        if (button != PointerButton.Right || !Input.GetButtonDown(PointerButton.Right))
            return;

        ShowContextMenu(PointerUiPosition(), new Vector2Int(x, y));
    }

    /// <summary>
    /// Opens the window where the menu was, shown first so that the clamp measures its real size.
    /// </summary>
    private void ShowAtMenu(WidgetWindow window)
    {
        window.Show();
        window.Manipulator.SetToPosition(new Vector3(_editorMenuSettings.LastPosition, 0));
    }

    private void ShowOptionsPanel() => ShowAtMenu(_boardOptionsWindow);

    private void ShowEditorSettings() => ShowAtMenu(_editorSettingsWindow);

    private void ShowSegments() => ShowAtMenu(_segmentsWindow);

    private void FillGrid() => AreasController.FillGrid(_gridPosition);

    private void FillBlocks() => AreasController.FillBlocks(_gridPosition);

    private void FillSegment() => SegmentsController.FillSegment(_gridPosition);

    private void RemoveSegment() => SegmentsController.RemoveSegment(_gridPosition);
}
