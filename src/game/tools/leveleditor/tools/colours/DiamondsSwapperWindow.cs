/*
 * Edits a list of type mappings and applies it to the cell colours or to the diamonds in scope.
 * The body shows either the map or the block selector. An item that wants a type calls
 * ShowSelector, which swaps the two views and returns a task; OnSelectBlock completes that task
 * and OnCloseSelector cancels it, both bringing the map back. ChangeGrid and ChangeBlocks both go
 * through Swap, which only gathers the changes and hands them to the undo manager as an action.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>
/// Turns cell colours or diamonds of one type into another across the current segment or area, as one step. The
/// list of mappings stays between showings, less those the board no longer fits.
/// </summary>
internal sealed class DiamondsSwapperWindow : WidgetWindow
{
    private const float BodyWidth = 600;
    private const float ImageWidth = 150;

    private readonly Node _content;
    private readonly Node _mapContainer;
    private readonly Node _blockSelector;
    private readonly List<DiamondsMapItem> _map = [];
    /// <summary>
    /// The latest choice asked for, finished or not; ShowSelector replaces it.
    /// </summary>
    private CompletionSource<BlockType>? _selectorTask;

    public DiamondsSwapperWindow(Node root) : base(root)
    {
        SetTitle("Diamonds Swapper");
        Body.Preferred(BodyWidth);
        Footer.SetVisible(false);
        _content = Body.AddEmpty("content");
        _content.AddLabel("Map");
        _mapContainer = _content.AddEmpty("map");
        _content.AddDefButton("Add", AddItem);
        _content.AddDefButton("Change Grid", ChangeGrid);
        _content.AddDefButton("Change Blocks", ChangeBlocks);
        _blockSelector = Body.AddEmpty("block-selector");
        _blockSelector.SetVisible(false);
    }

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    [Inject] public AreasController AreasController { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    public IReadOnlyList<DiamondsMapItem> Map => _map;

    public void UpdateMap()
    {
        // An item still waiting for a choice may be removed below, so its wait is ended first.
        _selectorTask?.TrySetCanceled();
        var enabled = LevelEditor.Model.GetEnabledBlocks();
        // The matches are copied to a list because RemoveItem changes _map, which the query would
        // otherwise still be reading. A target of None fits any board.
        foreach (var item in _map.Where(item => !enabled.Contains(item.BlockType) || (item.TargetType != BlockType.None && !enabled.Contains(item.TargetType))).ToList())
            RemoveItem(item);
        // Leaves one mapping to start from, unless the board has no enabled types, when AddItem
        // adds nothing.
        if (_map.Count == 0)
            AddItem();
    }

    /// <summary>
    /// Built again at each showing, since the board's enabled types may have changed since the last
    /// one.
    /// </summary>
    public void CreateSelector()
    {
        _blockSelector.DestroyChildren();
        _blockSelector.AddLabel("Select Block");
        var row = _blockSelector.AddEmpty("choices").AddToClassList("flex-grow", "horizontal-layout", "flex-wrap");

        // The choices wrap into rows within the window's width, however many colours the board has.
        row.Require<HorizontalLayoutGroup>().Enabled = false;
        row.Require<VerticalLayoutGroup>().Enabled = false;
        var wrap = row.GetOrAdd<WrapLayoutGroup>();
        (wrap.Spacing, wrap.RowSpacing) = (EditorStyles.Spacing, EditorStyles.Spacing);
        // None is offered for both sides of a mapping, but only a target takes it; as a source it
        // leaves the item as it was.
        AddChoice(row, BlockType.None);
        var enabled = LevelEditor.Model.GetEnabledBlocks();
        // Choices follow the order of the settings, not that of the board.
        foreach (var block in EditorSettings.Blocks.Where(block => enabled.Contains(block.BlockType)))
            AddChoice(row, block.BlockType);
        _blockSelector.AddDefButton("Close", OnCloseSelector);
    }

    public void AddItem()
    {
        // The first enabled type becomes the source; an empty list adds no item.
        if (LevelEditor.Model.GetEnabledBlocks() is not [var first, ..])
            return;

        // With None as its target, a new mapping removes diamonds under ChangeBlocks and is
        // skipped by ChangeGrid until a target is chosen.
        var item = new DiamondsMapItem(first, BlockType.None, GetSprite, ShowSelector, RemoveItem);
        _map.Add(item);
        _mapContainer.With(item.Root);
    }

    public void RemoveItem(DiamondsMapItem item)
    {
        _map.Remove(item);
        item.Root.Destroy();
    }

    public Sprite? GetSprite(BlockType blockType) => EditorSettings.GetBlockConfig(blockType)?.Sprite;

    public Task<BlockType> ShowSelector()
    {
        // The earlier choice is cancelled before its source is replaced, or the item awaiting it
        // would wait without end.
        _selectorTask?.TrySetCanceled();
        _selectorTask = new CompletionSource<BlockType>();
        _content.SetVisible(false);
        _blockSelector.SetVisible(true);
        return _selectorTask.NewWaiter();
    }

    public void HideSelector()
    {
        _blockSelector.SetVisible(false);
        _content.SetVisible(true);
    }

    public void OnSelectBlock(BlockType blockType)
    {
        HideSelector();
        // The Try form does nothing if the choice has already been completed or cancelled.
        _selectorTask?.TrySetResult(blockType);
    }

    public void OnCloseSelector()
    {
        HideSelector();
        _selectorTask?.TrySetCanceled();
    }

    /// <summary>Recolours the cells in scope whose colour has a mapping.</summary>
    public void ChangeGrid() => Swap(static item => item.TargetType != BlockType.None, static cell => cell.Color, isCell: true);

    /// <summary>Replaces the diamonds in scope that have a mapping; a mapping to none takes them off.</summary>
    public void ChangeBlocks() => Swap(static _ => true, static cell => cell.BlockType, isCell: false);

    protected override void BeforeShow()
    {
        UpdateMap();
        CreateSelector();
    }

    private void AddChoice(Node row, BlockType blockType)
    {
        var button = row.AddButton(() => OnSelectBlock(blockType)).AddToClassList("mechanic-button");
        button.Node.Name = "choose-" + blockType;
        button.Content.AddImage(GetSprite(blockType)).Node.Preferred(ImageWidth, ImageWidth);
    }

    /// <summary>
    /// The caller decides which mappings count and which value of a cell is looked up; isCell tells
    /// the action whether the changes are colours or diamonds.
    /// </summary>
    private void Swap(Func<DiamondsMapItem, bool> takes, Func<BoardLayoutItem, BlockType> valueOf, bool isCell)
    {
        var mapping = new Dictionary<BlockType, BlockType>();
        // Assigning by key lets a later mapping of the same source win: A to B followed by A to C
        // gives A to C, where Add would throw.
        foreach (var item in _map.Where(item => item.BlockType != BlockType.None && takes(item)))
            mapping[item.BlockType] = item.TargetType;

        var segment = SegmentsController.CurrentSegment?.Positions.ToHashSet();
        // An empty selection sets no limit; otherwise a cell must lie in both the segment and the
        // selection.
        var selection = AreasController.ActiveSelection;
        var changes = new Dictionary<Vector2Int, BlockType>();
        // Targets are looked up from the board as it stands and only collected, so mappings do not
        // chain: with A to B and B to A, the two types trade places.
        foreach (var cell in LevelEditor.Model.Layout)
        {
            var inScope = (segment is null || segment.Contains(cell.Position)) && (selection.Count == 0 || selection.Contains(cell.Position));
            if (inScope && valueOf(cell) != BlockType.None && mapping.TryGetValue(valueOf(cell), out var target))
                changes[cell.Position] = target;
        }

        UndoManager.AddAction(UndoManager.CreateAction<ColorsSwapAction>(changes, isCell));
    }
}
