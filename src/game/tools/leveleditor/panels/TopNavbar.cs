/*
 * Builds the bar in two stages and then keeps its readouts in step with the level. The constructor
 * makes the empty containers, because the injected manager and segments controller can't be set
 * before it ends; Inject then fills the bar and subscribes to the manager. From there button
 * clicks go to the manager, and its refresh and change events come back to rewrite the size label.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The editor's bar over the board: the extra tools, the colour counter, the board's size and cell count, whether
/// diamonds show, the segment view, and undo and redo.
/// </summary>
internal sealed class TopNavbar : ILevelEditorPanel
{
    public const string Name = "top-navbar";

    public const string SizeCaption = "size | cells";

    private const float SizeFontSize = 56, CaptionFontSize = 40;

    private readonly Node _panel;
    private KitButton _blocksVisibleButton = null!;
    private Label _levelSizeLabel = null!;

    public TopNavbar(Node root)
    {
        var navbar = root.AddEmpty(Name).AddToClassList("vertical-layout", "top-navbar", "expand-width");
        _panel = navbar.AddEmpty("navbar").AddToClassList("navbar", "navbar-secondary", "expand-width", "horizontal-layout");
    }

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    public SegmentsCarousel Carousel { get; private set; } = null!;

    /// <summary>
    /// Needs LevelEditor and SegmentsController already set. The order of the calls is the order
    /// along the bar, and a second run would add a second set of buttons and subscriptions.
    /// </summary>
    [Inject]
    public void Inject()
    {
        AddButton(Core.UISolution.Icons.MENU, LevelEditor.ShowExtraToolsPanel);
        if (LevelEditorManager.SAGA_ENABLED)
            AddButton(Core.UISolution.Icons.LIST, LevelEditor.ShowLevelsGroupEditor);
        AddButton(Core.UISolution.Icons.BLOCKS, LevelEditor.ShowColorsPanel);
        AddSpacer();
        // "11x10|69" alone reads as a code: a line under it says which number is which.
        var sizeBox = _panel.AddEmpty("level-size-box").AddToClassList("vertical-layout", "align-center");
        _levelSizeLabel = sizeBox.AddLabel("").AddToClassList("label-primary-color", "text-center");
        _levelSizeLabel.FontSize = SizeFontSize;
        _levelSizeLabel.Node.Name = "level-size";
        var caption = sizeBox.AddLabel(SizeCaption).AddToClassList("label-primary-color", "text-center");
        caption.FontSize = CaptionFontSize;
        caption.Node.Name = "level-size-caption";
        AddSpacer();
        Carousel = new SegmentsCarousel(SegmentsController);
        _panel.With(Carousel.Root);
        AddSpacer();
        // Kept in a field because ToggleBlocks swaps its icon class later.
        _blocksVisibleButton = AddButton(Core.UISolution.Icons.HIDE, ToggleBlocks);
        AddButton(Core.UISolution.Icons.ARROW_LEFT, LevelEditor.Undo);
        AddButton(Core.UISolution.Icons.ARROW_RIGHT, LevelEditor.Redo);
        LevelEditor.OnLevelRefresh += RefreshSize;
        LevelEditor.OnLevelChanged += RefreshSize;
        // The events tell of later changes, so the first text has to be written here.
        RefreshSize();
    }

    /// <summary>
    /// The icon's class also becomes the node's name, so a button can be found by its icon.
    /// </summary>
    private KitButton AddButton(string iconClass, System.Action onClick)
    {
        var button = _panel.AddDefButton(onClick);
        button.Node.WithClass("toolbar-button").Named(iconClass);
        button.SetIcon(iconClass);
        return button;
    }

    private void AddSpacer() => _panel.AddEmpty("spacer").AddToClassList("expand-width");

    /// <summary>
    /// Layout is counted as it stands, so an 11 by 10 board with 69 entries reads "11x10|69", not
    /// 110.
    /// </summary>
    private void RefreshSize()
    {
        var board = LevelEditor.Model;
        _levelSizeLabel.Text = $"{board.LayoutSize.X}x{board.LayoutSize.Y}|{board.Layout.Count}";
    }

    /// <summary>
    /// The manager flips the state first, so BlocksVisible already holds the new value when the
    /// icon is chosen: HIDE while blocks show, SHOW while they don't.
    /// </summary>
    private void ToggleBlocks()
    {
        LevelEditor.ToggleBlocksVisibility();
        // Either class may be left from the last toggle, so both go before one is added.
        _blocksVisibleButton.Node.RemoveClass(Core.UISolution.Icons.HIDE);
        _blocksVisibleButton.Node.RemoveClass(Core.UISolution.Icons.SHOW);
        _blocksVisibleButton.Node.WithClass(LevelEditor.BlocksVisible ? Core.UISolution.Icons.HIDE : Core.UISolution.Icons.SHOW);
    }
}
