/*
 * Shows one colour's picture on a button and lights it by asking a test supplied by the owner. The
 * selection itself lives with the owner, so UpdateSelected must be called when it changes
 * elsewhere; a click does so by itself.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A colour's diamond as a tile button, lit while its test answers true.</summary>
internal sealed class EditorBlockView
{
    public const float BTN_WIDTH = 120;
    public const float ITEM_HEIGHT = 150;

    private readonly Node _root;
    private readonly KitButton _button;
    private BlockType _blockType = BlockType.None;
    private Func<BlockType, bool>? _selectedFunc;

    public EditorBlockView()
    {
        _root = EditorElement.Create(ElementKind.Container, "block-view").AddToClassList("vertical-layout");
        _root.FixedSize(BTN_WIDTH, ITEM_HEIGHT);
        _button = _root.AddDefButton(Click);
        _button.Node.Named("block");
    }

    public event Action<BlockType>? OnBlockClicked;

    [Inject] public LevelEditorSettings BlocksConfig { get; set; } = null!;

    public Node Root => _root;

    public BlockType BlockType => _blockType;

    public bool IsSelected => _selectedFunc?.Invoke(_blockType) ?? false;

    /// <summary>
    /// Reads BlocksConfig, so it must be injected before this is called.
    /// </summary>
    public void SetBlockType(BlockType blockType, Func<BlockType, bool>? selectedFunc)
    {
        (_blockType, _selectedFunc) = (blockType, selectedFunc);
        _button.Content.DestroyChildren();
        // The old picture is cleared first, so a repeated call leaves one image. It is 84 square
        // (120 * 0.7), and a colour with no settings entry gets a null sprite.
        _button.Content.AddImage(BlocksConfig.GetBlockConfig(blockType)?.Sprite).Node.Preferred(BTN_WIDTH * 0.7f, BTN_WIDTH * 0.7f);
        UpdateSelected();
    }

    /// <summary>
    /// FixedSize takes both measures, so the present height is passed back in, or ITEM_HEIGHT while
    /// the height is still zero.
    /// </summary>
    public void SetWidth(float width) => _root.FixedSize(width, _root.Size.Y > 0 ? _root.Size.Y : ITEM_HEIGHT);

    public void SetHeight(float height) => _root.FixedSize(_root.Size.X > 0 ? _root.Size.X : BTN_WIDTH, height);

    public void UpdateSelected()
    {
        _button.Node.RemoveClass("mechanic-button__active");
        if (IsSelected)
            _button.Node.WithClass("mechanic-button__active");
    }

    /// <summary>
    /// Handlers run first because they may change the selection that the test reads; the light is
    /// then set from the new answer.
    /// </summary>
    private void Click()
    {
        OnBlockClicked?.Invoke(_blockType);
        UpdateSelected();
    }
}
