/*
 * Turns clicks into the brush state held by PaintManager and shows the strip that belongs to the
 * current mode. The constructor builds only the empty frame; once the properties are injected,
 * Inject adds the mode buttons, subscribes to the managers and fills the strips. A mode button
 * only sets BrushEditMode, and the button marks, the visible strip and the board's fit follow in
 * OnBrushModeChanged. Tiles are rebuilt by UpdateToolbar on each level load or tool refresh, and
 * each tile handler checks the mode before it acts.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The bar under the board: the brush modes, a strip of sub-tools for the active mode (block, grid and fill colours,
/// mechanics, area tools) and the play-test button.
/// </summary>
internal sealed class BottomNavbar : ILevelEditorPanel
{
    public const string Name = "bottom-navbar";

    private const float AreaButtonWidth = 198;
    private const float AreaButtonHeight = 99;
    private const float ScrollBarHeight = 18;

    /// <summary>
    /// The order here is the order of the buttons in the bar. The icon doubles as the key of
    /// _buttons and as the link from mode back to button, so each mode needs an icon of its own; a
    /// shared one would overwrite the earlier button's entry.
    /// </summary>
    private static readonly (string Icon, BrushEditMode Mode)[] Modes =
    [
        (Core.UISolution.Icons.ERASER, BrushEditMode.Clear),
        (Core.UISolution.Icons.GRID, BrushEditMode.Grid),
        (Core.UISolution.Icons.DIAMOND, BrushEditMode.Block),
        (Core.UISolution.Icons.FILL, BrushEditMode.Fill),
        (Core.UISolution.Icons.MECHANICS, BrushEditMode.Mechanics),
        (Core.UISolution.Icons.SELECT_AREA, BrushEditMode.Areas),
        (Core.UISolution.Icons.SELECT_RECT, BrushEditMode.Segments),
        (Core.UISolution.Icons.CROSS, BrushEditMode.Wall),
    ];

    private static readonly (AreaEditTools Tool, string Icon)[] AreaTools =
    [
        (AreaEditTools.Fill, Core.UISolution.Icons.FILL),
        (AreaEditTools.Clear, Core.UISolution.Icons.REMOVE),
        (AreaEditTools.SelectByGrid, Core.UISolution.Icons.GRID),
        (AreaEditTools.SelectByBlock, Core.UISolution.Icons.DIAMOND),
        (AreaEditTools.ToggleTransparency, Core.UISolution.Icons.MIRROR),
    ];

    private readonly Node _navbar;
    private readonly Node _panel;
    private readonly Node _gridPanel;
    private readonly Node _blocksPanel;
    private readonly Node _fillPanel;
    private readonly Node _areasPanel;
    private readonly Node _mechanicsPanel;
    /// <summary>
    /// The scroll view fields hold the sliding content node inside each strip, not its viewport, so
    /// tiles can be added to them and cleared without touching the mask or the scroll bar.
    /// </summary>
    private readonly Node _gridScrollView;
    private readonly Node _blocksScrollView;
    private readonly Node _fillScrollView;
    private readonly Node _areasScrollView;
    private readonly Node _mechanicsScrollView;
    /// <summary>
    /// Keyed by icon, while the other dictionaries are keyed by the value their tile selects.
    /// </summary>
    private readonly Dictionary<string, KitButton> _buttons = [];
    private readonly Dictionary<MechanicType, KitButton> _mechanics = [];
    private readonly Dictionary<AreaEditTools, KitButton> _areasButtons = [];
    private readonly Dictionary<BlockType, KitButton> _gridButtons = [];
    private readonly Dictionary<BlockType, KitButton> _blockButtons = [];
    private readonly Dictionary<BlockType, KitButton> _fillButtons = [];
    private readonly BrushHint _hint;

    /// <summary>
    /// Runs before injection, so it may use nothing but the root. The strips are added before the
    /// row of mode buttons, and the hint, though built last, moves itself to the first place in the
    /// column.
    /// </summary>
    public BottomNavbar(Node root)
    {
        _navbar = root.AddEmpty(Name).AddToClassList("vertical-layout", "bottom-navbar", "expand-width");
        (_gridPanel, _gridScrollView) = AddToolPanel("grid-panel");
        (_blocksPanel, _blocksScrollView) = AddToolPanel("blocks-panel");
        (_fillPanel, _fillScrollView) = AddToolPanel("fill-panel");
        (_areasPanel, _areasScrollView) = AddToolPanel("areas-panel");
        (_mechanicsPanel, _mechanicsScrollView) = AddToolPanel("mechanics-panel");
        _panel = _navbar.AddEmpty("navbar").AddToClassList("navbar", "navbar-primary", "expand-width", "horizontal-layout");
        _hint = BrushHint.Build(_navbar);
    }

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    [Inject] public PaintManager PaintManager { get; set; } = null!;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public AreasController AreasController { get; set; } = null!;

    private IEnumerable<Node> Panels => [_gridPanel, _blocksPanel, _fillPanel, _areasPanel, _mechanicsPanel];

    // The input controller comes with the bar's services; the bar reads no keys itself.
    [Inject]
    public void Inject(EditorInputController inputController)
    {
        _ = inputController;
        foreach (var (icon, mode) in Modes)
        {
            // The click marks nothing itself; the highlight comes from OnBrushModeChanged, so a
            // mode set from elsewhere in code is shown the same way when that event is raised.
            var button = _panel.AddDefButton(() => PaintManager.BrushEditMode = mode);
            button.Node.WithClass("toolbar-button");
            button.SetIcon(icon);
            _buttons[icon] = button;
        }

        var play = _panel.AddButton(LevelEditor.PlayLevel);
        play.Node.AddToClassList("toolbar-button", ButtonStyle.PRIMARY);
        play.SetIcon(Core.UISolution.Icons.PLAY);

        PaintManager.OnBrushModeChanged += OnBrushModeChanged;
        PaintManager.OnStrokeRefused += _hint.Show;
        // The hint takes height in the bar's column, so the board has to be fitted again whenever
        // it appears or goes.
        _hint.Toggled += LevelEditor.FitBoardToRoom;
        LevelEditor.OnLevelLoaded += UpdateToolbar;
        LevelEditor.OnRefreshTools += UpdateToolbar;
        // The events report only later changes, so both handlers are run once by hand: the first
        // fills the strips, the second shows the one for the mode already set.
        UpdateToolbar();
        OnBrushModeChanged();
    }

    /// <summary>
    /// Rebuilds the tiles of each strip from the loaded model and the settings. The dictionaries
    /// are emptied together with the nodes, since Highlight walks them and would otherwise reach
    /// buttons that were destroyed.
    /// </summary>
    public void UpdateToolbar()
    {
        foreach (var view in (ReadOnlySpan<Node>)[_gridScrollView, _blocksScrollView, _fillScrollView, _areasScrollView, _mechanicsScrollView])
            view.DestroyChildren();
        _gridButtons.Clear();
        _blockButtons.Clear();
        _fillButtons.Clear();
        _areasButtons.Clear();
        _mechanics.Clear();

        foreach (var type in LevelEditor.Model.GetEnabledBlocks())
        {
            // A type without a config still gets its three tiles, only without a picture.
            var entry = EditorSettings.GetBlockConfig(type);
            _blockButtons[type] = AddTile(_blocksScrollView, $"block-{type}", entry?.Sprite, () => SelectBlock(type));
            _gridButtons[type] = AddTile(_gridScrollView, $"grid-{type}", entry?.BackSprite, () => SelectGrid(type));
            _fillButtons[type] = AddTile(_fillScrollView, $"fill-{type}", entry?.Sprite, () => SelectFill(type));
        }

        foreach (var entry in EditorSettings.Mechanics)
        {
            var type = entry.MechanicType;
            _mechanics[type] = AddTile(_mechanicsScrollView, $"mechanic-{type}", entry.Sprite, () => SelectMechanic(type));
        }

        foreach (var (tool, icon) in AreaTools)
        {
            var button = _areasScrollView.AddButton(() => RunAreaTool(tool));
            button.Node.Named($"area-{tool}").AddToClassList("mechanic-button", icon);
            button.Node.FixedSize(AreaButtonWidth, AreaButtonHeight);
            _areasButtons[tool] = button;
        }
    }

    /// <summary>
    /// Builds one hidden strip and returns two nodes: the panel, which is shown or hidden as a
    /// whole, and the content, which receives the tiles.
    /// </summary>
    private (Node Panel, Node Scroll) AddToolPanel(string name)
    {
        var panel = _navbar.AddEmpty(name).AddToClassList("mechanics-panel", "expand-width");
        var viewport = panel.AddEmpty("scroll").AddToClassList("expand-width");
        // The content is left out of the layout, so the viewport cannot take its height from the
        // tiles; it is set to one tile plus spacing above and below.
        viewport.Preferred(height: EditorStyles.TileSize + 2 * EditorStyles.Spacing).AtLeast(height: EditorStyles.TileSize + 2 * EditorStyles.Spacing);
        viewport.Add<RectMask>();
        var content = viewport.AddEmpty("content").AddToClassList("horizontal-layout", "inner-group");
        // Sized by its tiles and pinned to the left middle, the content can grow wider than the
        // viewport, and that excess is what the scroll moves through.
        content.IgnoreLayout().FitContent();
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f));
        var scroll = viewport.Add(new ScrollRect { Content = content, Horizontal = true, Vertical = false, Movement = ScrollMovement.Clamped });

        // The strip's bar stays in sight even while every tile fits, so the strips look alike.
        var handle = new Node("handle").Stretch().Add(new Box { Fill = Palette.Tan, Radius = ScrollBarHeight / 2, RaycastTarget = false }).Node;
        var track = new Node("scroll-bar", handle).Add(new Box { Fill = Color.White.WithAlpha(0.14f), Radius = ScrollBarHeight / 2, RaycastTarget = true }).Node;
        track.AtLeast(height: ScrollBarHeight).Preferred(height: ScrollBarHeight).Flexible(1, 0);
        track.Add(new ScrollBar { Scroll = scroll, Handle = handle, Direction = Axis.Horizontal, AlwaysShown = true });
        panel.With(track);
        panel.SetVisible(false);
        return (panel, content);
    }

    private static KitButton AddTile(Node strip, string name, Sprite? sprite, System.Action onClick)
    {
        var button = strip.AddButton(onClick);
        button.Node.Named(name).WithClass("mechanic-button");
        button.Content.AddImage(sprite).Node.Preferred(EditorStyles.TileSize * 0.8f, EditorStyles.TileSize * 0.8f);
        return button;
    }

    /// <summary>
    /// Clears the mark from each button before setting it on the match, so at most one tile is
    /// marked; a value that has no tile leaves the strip with none.
    /// </summary>
    private static void Highlight<T>(Dictionary<T, KitButton> strip, T chosen) where T : notnull
    {
        foreach (var (type, button) in strip)
        {
            button.Node.RemoveClass("mechanic-button__active");
            if (EqualityComparer<T>.Default.Equals(type, chosen))
                button.Node.WithClass("mechanic-button__active");
        }
    }

    /// <summary>
    /// The mode check matters because this and SelectFill write the same SelectedBlockType: a tile
    /// may change it only while its own strip's mode is active. Choosing a colour also dismisses
    /// the hint about the last refused stroke.
    /// </summary>
    private void SelectBlock(BlockType type)
    {
        if (PaintManager.BrushEditMode != BrushEditMode.Block)
            return;
        PaintManager.SelectedBlockType = type;
        Highlight(_blockButtons, type);
        _hint.Hide();
    }

    /// <summary>
    /// Shares SelectedBlockType with the block strip but marks its own buttons.
    /// </summary>
    private void SelectFill(BlockType type)
    {
        if (PaintManager.BrushEditMode != BrushEditMode.Fill)
            return;
        PaintManager.SelectedBlockType = type;
        Highlight(_fillButtons, type);
        _hint.Hide();
    }

    private void SelectGrid(BlockType type)
    {
        if (PaintManager.BrushEditMode != BrushEditMode.Grid)
            return;
        PaintManager.SelectedGridType = type;
        Highlight(_gridButtons, type);
    }

    /// <summary>
    /// Called by a tile and also by OnBrushModeChanged with None. Outside Mechanics mode it returns
    /// early, so the selected mechanic is left as it was.
    /// </summary>
    private void SelectMechanic(MechanicType type)
    {
        if (PaintManager.BrushEditMode != BrushEditMode.Mechanics)
            return;
        PaintManager.SelectedMechanicType = type;
        Highlight(_mechanics, type);
    }

    /// <summary>
    /// Area tools act at once on the current selection instead of choosing what the brush paints,
    /// so nothing is stored in PaintManager and no button stays marked.
    /// </summary>
    private void RunAreaTool(AreaEditTools tool)
    {
        if (PaintManager.BrushEditMode != BrushEditMode.Areas)
            return;

        switch (tool)
        {
            case AreaEditTools.Fill:
                AreasController.Fill();
                break;
            case AreaEditTools.Clear:
                AreasController.Reset();
                break;
            case AreaEditTools.SelectByGrid:
                AreasController.SelectBy(isCell: true);
                break;
            case AreaEditTools.SelectByBlock:
                AreasController.SelectBy(isCell: false);
                break;
            case AreaEditTools.ToggleTransparency:
                AreasController.ToggleTransparency();
                break;
        }
    }

    /// <summary>
    /// Brings the bar in line with the current mode by hiding all strips and then showing at most
    /// one. For Grid, the GRID button is marked and the grid strip appears; for Clear, the ERASER
    /// button is marked and no strip does.
    /// </summary>
    private void OnBrushModeChanged()
    {
        _hint.Hide();
        foreach (var panel in Panels)
            panel.SetVisible(false);

        // Takes effect only when the new mode is Mechanics, so entering that mode starts with no
        // mechanic chosen.
        SelectMechanic(MechanicType.None);
        var mode = PaintManager.BrushEditMode;
        // A mode missing from the table yields a default entry with a null icon, which matches no
        // key, so no button is marked.
        var icon = Modes.FirstOrDefault(entry => entry.Mode == mode).Icon;
        foreach (var (name, button) in _buttons)
        {
            button.Node.RemoveClass(ButtonStyle.SUCCESS);
            if (mode != BrushEditMode.None && name == icon)
                button.Node.WithClass(ButtonStyle.SUCCESS);
        }

        Node? shown = mode switch
        {
            BrushEditMode.Grid => _gridPanel,
            BrushEditMode.Block => _blocksPanel,
            BrushEditMode.Fill => _fillPanel,
            BrushEditMode.Mechanics => _mechanicsPanel,
            BrushEditMode.Areas => _areasPanel,
            _ => null,
        };
        shown?.SetVisible(true);
        // Must come after the strips are switched, since the visible strip changes the room left
        // for the board.
        LevelEditor.FitBoardToRoom();
        if (mode == BrushEditMode.Areas)
            LevelEditor.ShowSelectionToolPanel();
    }
}
