/*
 * Builds three tabs once in the constructor and refills the parts that depend on the level on
 * every show. Tabs, _tabs and _tabButtons run in parallel, so one index picks a title, its page
 * and its button. Callbacks read LevelEditor.Model when they fire instead of keeping a board from
 * an earlier show. Board edits go through LevelEditorManager, while the stash size and enabled
 * colours are set on the model and followed by MarkUnsaved.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// Whole-board settings: the stash size and the board's size, the colours the level uses, and mirroring, removing a
/// line and shifting the board. Size and shape edits are undoable steps; the stash size and the colours are written
/// straight into the board and only mark the level unsaved.
/// </summary>
internal sealed class BoardOptionsWindow : WidgetWindow
{
    public const float HEIGHT = 800;
    public const float FONT_SIZE = 60;

    /// <summary>
    /// The order is fixed by GeneralTab, BlocksTab and EditTab, which pick their pages by position;
    /// reordering the titles means changing those too.
    /// </summary>
    public static readonly IReadOnlyList<string> Tabs = ["General", "Blocks", "Edit"];

    /// <summary>How a line is numbered: as the rulers and the level's cell positions count.</summary>
    public const string LineNumbering = "Rows count up from the bottom and columns from the left, as on the rulers.";

    private readonly Node _blockList;
    private readonly Node _boardSize;
    private readonly IntegerField _stashSize;
    private readonly List<Node> _tabs = [];
    private readonly List<KitButton> _tabButtons = [];
    private readonly Dictionary<BlockType, KitButton> _buttons = [];
    private readonly IntegerField _removeLineNumber;

    public BoardOptionsWindow(Node root) : base(root)
    {
        SetTitle("Board Options");
        Body.AtLeast(height: HEIGHT);
        Footer.SetVisible(false);
        var tabRow = Body.AddEmpty("tabs").AddToClassList("horizontal-layout");
        for (var i = 0; i < Tabs.Count; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the shared loop variable,
            // and each button would call ChangeTab(3) once the loop had ended.
            var index = i;
            _tabButtons.Add(tabRow.AddDefButton(Tabs[i], () => ChangeTab(index)));
        }

        foreach (var tab in Tabs)
            _tabs.Add(Body.AddEmpty(tab).AddToClassList("vertical-layout"));

        _stashSize = GeneralTab.Add("Stash Size", 0, OnStashSizeChanged);
        _boardSize = GeneralTab.AddEmpty("board-size").AddToClassList("vertical-layout");

        BlocksTab.AddLabel("Enabled Blocks:");
        _blockList = BlocksTab.AddEmpty("block-list").AddToClassList("flex-grow", "horizontal-layout");
        // The colours wrap into rows as the window is narrow.
        _blockList.Require<HorizontalLayoutGroup>().Enabled = false;
        // Both the row and the column group are switched off so that the wrap group alone places
        // the buttons.
        _blockList.Require<VerticalLayoutGroup>().Enabled = false;
        var wrap = _blockList.GetOrAdd<WrapLayoutGroup>();
        (wrap.Spacing, wrap.RowSpacing) = (EditorStyles.Spacing, EditorStyles.Spacing);

        EditTab.AddLabel("Mirror:");
        var mirror = EditTab.AddEmpty("mirror").AddToClassList("horizontal-layout");
        mirror.AddDefButton("Vertical", () => LevelEditor.MirrorBoard(vertical: true));
        mirror.AddDefButton("Horizontal", () => LevelEditor.MirrorBoard(vertical: false));
        // The one place where a line is asked for by number says how the rulers, this field and the level's cell
        // positions all count.
        EditTab.AddLabel("Remove Line:");
        EditTab.AddLabel(LineNumbering).Wrap = true;
        var line = EditTab.AddEmpty("remove-line").AddToClassList("horizontal-layout");
        _removeLineNumber = line.Add(0, null);
        // The field counts from 1 and RemoveLine from 0: typing 1 removes index 0, the bottom row,
        // or the leftmost column with the other button.
        line.AddDefButton("Row", () => LevelEditor.RemoveLine(_removeLineNumber.Value - 1, row: true));
        line.AddDefButton("Column", () => LevelEditor.RemoveLine(_removeLineNumber.Value - 1, row: false));
        EditTab.AddLabel("Move Board:");
        // Positive Y moves the board up, in line with rows counting up from the bottom.
        EditTab.AddDefButton("↑ Move Up", () => LevelEditor.MoveLayout(new Vector2Int(0, 1)));
        var sideways = EditTab.AddEmpty("move-sideways").AddToClassList("horizontal-layout");
        sideways.AddDefButton("← Move Left", () => LevelEditor.MoveLayout(new Vector2Int(-1, 0)));
        sideways.AddDefButton("Move Right →", () => LevelEditor.MoveLayout(new Vector2Int(1, 0)));
        EditTab.AddDefButton("↓ Move Down", () => LevelEditor.MoveLayout(new Vector2Int(0, -1)));
        Body.SetTextSize(FONT_SIZE);
        // Runs last because it needs the pages and buttons of all tabs; it leaves General showing.
        ChangeTab(0);
    }

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public Container Instantiator { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    public Node GeneralTab => _tabs[0];

    public Node BlocksTab => _tabs[1];

    public Node EditTab => _tabs[2];

    /// <summary>
    /// Shows the page at the index and marks its button, hiding the others. An index outside the
    /// list hides all pages.
    /// </summary>
    public void ChangeTab(int index)
    {
        for (var i = 0; i < _tabs.Count; i++)
        {
            _tabButtons[i].Node.RemoveClass(ButtonStyle.SUCCESS);
            if (i == index)
                _tabButtons[i].Node.WithClass(ButtonStyle.SUCCESS);
            _tabs[i].SetVisible(i == index);
        }

        // A taller tab may reach past the screen's edge: keep the window inside.
        if (IsVisible)
            Manipulator.SetToPosition(EditorPanel.GetTranslation(WindowRoot));
    }

    protected override void BeforeShow()
    {
        var model = LevelEditor.Model;
        // Set without notifying, since OnStashSizeChanged would mark the level unsaved merely for
        // opening the window.
        _stashSize.SetValueWithoutNotify(model.StashSize);
        _blockList.DestroyChildren();
        // Cleared together with the nodes above, so ToggleBlock can't reach a button that has been
        // destroyed.
        _buttons.Clear();

        _boardSize.DestroyChildren();
        // A new view is made on each show, so its events are subscribed once and never pile up.
        var sizeView = Instantiator.Instantiate<EditorSizeView>();
        // Each arrow changes one side and takes the other from the model at that moment: on a 6 by
        // 8 board, a width of 7 asks for 7 by 8.
        sizeView.OnWidthChanged += width => LevelEditor.ResizeLayout(width, LevelEditor.Model.LayoutSize.Y);
        sizeView.OnHeightChanged += height => LevelEditor.ResizeLayout(LevelEditor.Model.LayoutSize.X, height);
        sizeView.Show();
        _boardSize.With(sizeView.Root);
        // The text size set in the constructor came before these nodes existed, so it is applied
        // again here.
        _boardSize.SetTextSize(FONT_SIZE);

        var enabled = model.GetEnabledBlocks();
        foreach (var entry in EditorSettings.Blocks)
        {
            var type = entry.BlockType;
            var button = _blockList.AddButton(() => ToggleBlock(type));
            button.Node.Named($"enable-{type}").WithClass("mechanic-button");
            button.Content.AddImage(entry.Sprite).Node.Preferred(EditorStyles.TileSize * 0.8f, EditorStyles.TileSize * 0.8f);
            if (enabled.Contains(type))
                button.Node.WithClass("mechanic-button__active");
            _buttons[type] = button;
        }
    }

    private void OnStashSizeChanged(int value)
    {
        LevelEditor.Model.SetStashSize(value);
        LevelEditor.MarkUnsaved();
    }

    /// <summary>
    /// Flips one colour: Remove returns false when the colour was not enabled, and then it is
    /// added. The list is written back to the model, and the button's highlight is read from the
    /// model afterwards, so it shows what the model holds rather than what was asked for.
    /// </summary>
    private void ToggleBlock(BlockType type)
    {
        if (!_buttons.TryGetValue(type, out var button))
            return;

        var model = LevelEditor.Model;
        var enabled = model.GetEnabledBlocks();
        if (!enabled.Remove(type))
            enabled.Add(type);
        model.SetEnabledBlocks(enabled);
        LevelEditor.MarkUnsaved();

        button.Node.RemoveClass("mechanic-button__active");
        if (model.GetEnabledBlocks().Contains(type))
            button.Node.WithClass("mechanic-button__active");
        // The enabled colours have changed, so the editor's tools are refreshed as well.
        LevelEditor.RefreshTools();
    }
}
