/*
 * Collects the settings for a shuffle and passes them to DiamondsShuffler, which does the work on
 * the board. Inject builds the controls once the shuffler is available, and UpdateRules keeps one
 * rule row for each type enabled on the board. The two switches for replacing and completed blocks
 * write to the shuffler at once, and the one for random fill to a static value of DiamondsFiller,
 * while the number fields and the rules are read only when Shuffle is pressed.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>The shuffler's parameters and placement rules, and the buttons that shuffle, complete or clear the board.</summary>
internal sealed class DiamondsShufflerWindow : WidgetWindow
{
    public const float HEIGHT = 800;
    public const float COLLAPSED_HEIGHT = 310;

    private const float RulesWidth = 1000;
    private const float RulesHeight = 700;

    /// <summary>
    /// Holds the same rows as the nodes under _blocksRulesRoot; UpdateRules changes both together.
    /// </summary>
    private readonly Dictionary<BlockType, DiamondPlaceRules> _blocksRules = [];
    private readonly Node _content;
    private IntegerField _completedCount = null!;
    private IntegerField _groupsCount = null!;
    private IntegerField _blocksMin = null!;
    private IntegerField _blocksMax = null!;
    private Node _blocksRulesRoot = null!;
    private bool _contentVisible = true;

    public DiamondsShufflerWindow(Node root) : base(root)
    {
        SetTitle("Diamonds Shuffler");
        Body.AtLeast(height: HEIGHT);
        Footer.SetVisible(false);
        _content = EditorElement.Create(ElementKind.Container, "content");
    }

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public DiamondsShuffler DiamondsShuffler { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    /// <summary>
    /// The switches take their first values from the shuffler, so the controls are built here and
    /// not in the constructor, where it is not yet set.
    /// </summary>
    [Inject]
    public void Inject()
    {
        Body.With(_content);
        // The number fields have no change handler, as OnSwapColorsClicked reads their values. The
        // first value 0 sets no limit on the groups.
        _groupsCount = _content.Add("Groups Amount", 0, null);
        _blocksMin = _content.Add("Min Count", 0, null);
        _blocksMax = _content.Add("Max Count", 0, null);
        _completedCount = _content.Add("Completed Count", 0, null);
        _content.Add("Allow Replace", DiamondsShuffler.AllowReplace, OnAllowReplaceChange);
        _content.Add("Allow Completed Blocks", DiamondsShuffler.AllowCompletedBlocks, OnAllowColorChange);
        _content.Add("Random Fill", DiamondsFiller.RandomFillChosen, OnRandomFillChange);
        _blocksRulesRoot = AddRulesScroll(_content);
        // The buttons belong to the body and not to _content, so they stay usable when the content
        // is collapsed.
        Body.AddDefButton("Clear", OnClearClicked);
        Body.AddDefButton("Return", OnReturnClicked);
        Body.AddDefButton("Shuffle", OnSwapColorsClicked);
        Body.AddDefButton("Toggle Content", OnToggleContent);
        LevelEditor.OnRefreshTools += UpdateRules;
    }

    public void OnClearClicked() => DiamondsShuffler.Clear();

    /// <summary>
    /// Gives each cell in scope a diamond of its own colour, whatever lay there before.
    /// </summary>
    public void OnReturnClicked() => DiamondsShuffler.CompleteBoard();

    public void OnSwapColorsClicked()
    {
        // The rules of each row are copied, so the shuffler works on its own dictionaries and not
        // on those the row's buttons change.
        var rules = _blocksRules.Values.ToDictionary(static row => row.BlockType, static row => new Dictionary<BlockType, bool>(row.Rules));
        DiamondsShuffler.SwapColors(_groupsCount.Value, _blocksMin.Value, _blocksMax.Value, _completedCount.Value, rules);
    }

    public void OnToggleContent()
    {
        _contentVisible = !_contentVisible;
        _content.SetVisible(_contentVisible);
        // Both limits are swapped together: open, the body is at least 800 high with no maximum;
        // collapsed, at most 310 with no minimum. A minimum of 800 left in place would contradict
        // the collapsed height.
        var body = Body.GetOrAdd<LayoutElement>();
        (body.MinHeight, body.MaxHeight) = _contentVisible ? (HEIGHT, LayoutSize.Unset) : (LayoutSize.Unset, COLLAPSED_HEIGHT);
    }

    public void OnAllowReplaceChange(bool value) => DiamondsShuffler.AllowReplace = value;

    public void OnAllowColorChange(bool value) => DiamondsShuffler.AllowCompletedBlocks = value;

    /// <summary>
    /// The value is static, so it is shared by all fillers that read it and outlasts this window.
    /// </summary>
    public static void OnRandomFillChange(bool value) => DiamondsFiller.RandomFillChosen = value;

    /// <summary>Rows are made again, with their first rules, only when the board's set of types has changed.</summary>
    public void UpdateRules()
    {
        var blocks = LevelEditor.Model.GetEnabledBlocks();
        // Equal counts and each type found mean the same set, as long as the list has no repeats.
        // Order does not matter: rows for A and B are kept when the board gives B and A.
        if (_blocksRules.Count == blocks.Count && blocks.TrueForAll(_blocksRules.ContainsKey))
            return;

        // Nodes and entries go together, and with them the rules the user had set.
        _blocksRulesRoot.DestroyChildren();
        _blocksRules.Clear();
        foreach (var type in blocks)
        {
            var row = new DiamondPlaceRules(EditorSettings, type, blocks);
            _blocksRulesRoot.With(row.Root);
            _blocksRules[type] = row;
        }
    }

    /// <summary>
    /// Covers a board whose types changed without a refresh of the tools.
    /// </summary>
    protected override void BeforeShow() => UpdateRules();

    // The rows start at the left and scroll both ways: a board of many colours makes rows wider than the window.
    private static Node AddRulesScroll(Node parent)
    {
        var viewport = parent.AddEmpty("rules-scroll").Preferred(RulesWidth);
        viewport.Add<Graphic>().Color = Color.Clear;
        viewport.Add<RectMask>();
        var rules = viewport.AddEmpty("rules");
        // The node sizes itself by its rows, and its anchors and pivot at the top left let it grow
        // to the right and downwards.
        rules.IgnoreLayout().FitContent();
        (rules.AnchorMin, rules.AnchorMax, rules.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1));
        var scroll = viewport.Add(new ScrollRect { Content = rules, Horizontal = true, Vertical = true, Movement = ScrollMovement.Clamped });
        viewport.Add(new ScrollHeight { Scroll = scroll, MaxHeight = RulesHeight });
        // The inner node is returned, as rows must be added to what scrolls and not to the
        // viewport.
        return rules;
    }
}
