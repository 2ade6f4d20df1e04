/*
 * Wraps an EditorBlockView in a frame and drives both highlights from one test. SetBlockType
 * builds the inner view and wires it up; its clicks are passed on through this class's own event.
 * UpdateSelected then refreshes the view and the frame together.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A colour tile in a frame that lights with it while the test answers true.</summary>
internal sealed class EditorBlockTypeButton
{
    public const float BTN_WIDTH = 120;
    public const float ITEM_HEIGHT = 150;

    private readonly Node _root;
    private readonly Node _blockContainer;
    private Func<BlockType, bool>? _selectedFunc;
    private EditorBlockView? _targetView;

    public EditorBlockTypeButton()
    {
        _root = EditorElement.Create(ElementKind.Container, "block-type-button").AddToClassList("vertical-layout");
        _root.FixedSize(BTN_WIDTH, ITEM_HEIGHT);
        var frame = _root.AddEmpty("frame").AddToClassList("vertical-layout", "align-self-center");
        _blockContainer = frame.AddEmpty("block-container").AddToClassList("vertical-layout");
    }

    public event Action<BlockType>? OnBlockClicked;

    [Inject] public Container Instantiator { get; set; } = null!;

    public Node Root => _root;

    public BlockType BlockType { get; private set; } = BlockType.None;

    /// <summary>
    /// With no test given, the tile counts as not selected.
    /// </summary>
    public bool IsSelected => _selectedFunc?.Invoke(BlockType) ?? false;

    /// <summary>
    /// Needs Instantiator set. The old view is destroyed and a new one made on each call, so
    /// handlers don't pile up on one view.
    /// </summary>
    public void SetBlockType(BlockType blockType, Func<BlockType, bool>? selectedFunc)
    {
        (BlockType, _selectedFunc) = (blockType, selectedFunc);
        _blockContainer.DestroyChildren();
        _targetView = Instantiator.Instantiate<EditorBlockView>();
        // The view's test ignores its argument and asks this class, so tile and frame can't
        // disagree on the answer.
        _targetView.SetBlockType(blockType, _ => IsSelected);
        _targetView.OnBlockClicked += _ => OnBlockClicked?.Invoke(BlockType);
        _blockContainer.With(_targetView.Root);
        UpdateSelected();
    }

    /// <summary>
    /// A click refreshes the inner view alone, so the owner calls this to bring the frame up to
    /// date. Before SetBlockType there is no view to refresh.
    /// </summary>
    public void UpdateSelected()
    {
        _targetView?.UpdateSelected();
        _blockContainer.RemoveClass("mechanic-button__active");
        if (IsSelected)
            _blockContainer.WithClass("mechanic-button__active");
    }
}
