/*
 * Gives each colour group of the last conversion a block type. BeforeShow rebuilds the list of
 * rows and the block selector from the converter's groups and the editor's blocks. A row calls
 * back into AskForBlock, which remembers it and swaps the list for the selector; Choose then
 * assigns the picked type to that row and swaps back.
 */
using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.Converter;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>One row per colour group of the last conversion, each given a diamond colour through a chooser.</summary>
internal sealed class ColorMappingWindow : WidgetWindow
{
    public const float FONT_SIZE = 60;
    public const float HEIGHT = 1400;

    private const float BlockSize = 100;
    private const float CancelWidth = 300;
    private const int SelectorColumns = 7;

    private readonly Node _scroll;
    private readonly Node _list;
    private readonly Node _blockSelector;
    private readonly Dictionary<BlockType, Sprite?> _blocks = [];
    /// <summary>
    /// The row that the next choice goes to. Cancel leaves it set, but the selector is opened only
    /// by AskForBlock, which overwrites it first.
    /// </summary>
    private ColorMappingItem? _choosing;

    public ColorMappingWindow(Node root) : base(root)
    {
        SetTitle("Color Mapping");
        Footer.SetVisible(false);
        var scroll = Kit.Scroll(10);
        scroll.Node.Add(new ScrollHeight { Scroll = scroll, MaxHeight = HEIGHT });
        Body.With(scroll.Node);
        (_scroll, _list) = (scroll.Node, scroll.Content);
        _blockSelector = Body.AddEmpty("block-selector");
    }

    [Inject] public ImageConverter ImageConverter { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    protected override void BeforeShow()
    {
        ShowList(true);
        _blocks.Clear();
        // Keyed by type, so a type listed twice keeps its last sprite and gets a single button.
        foreach (var block in EditorSettings.Blocks)
            _blocks[block.BlockType] = block.Sprite;

        _blockSelector.DestroyChildren();
        // Takes a colour back out of the board: BuildLayout skips unassigned groups, so their
        // cells become holes.
        _blockSelector.AddDefButton("-", () => Choose(ImageConverter.Group.Unassigned));
        // Seven buttons to a line: 16 block types give lines of 7, 7 and 2.
        foreach (var line in _blocks.Chunk(SelectorColumns))
        {
            var choices = _blockSelector.AddEmpty("choices").AddToClassList("horizontal-layout");
            foreach (var (type, sprite) in line)
                AddChoice(choices, type, sprite);
        }

        _blockSelector.AddDefButton("Cancel", () => ShowList(true)).Node.Preferred(CancelWidth);

        _list.DestroyChildren();
        foreach (var group in ImageConverter.Groups)
            _list.With(ColorMappingItem.Create(group, _blocks, AskForBlock));
        Body.SetTextSize(FONT_SIZE);
    }

    private void AddChoice(Node row, BlockType type, Sprite? sprite)
    {
        var button = row.AddButton(() => Choose(type)).AddToClassList("mechanic-button");
        button.Node.Name = "choose-" + type;
        button.Content.AddImage(sprite).Node.Preferred(BlockSize, BlockSize);
    }

    private void AskForBlock(ColorMappingItem item)
    {
        _choosing = item;
        ShowList(false);
    }

    private void Choose(BlockType type)
    {
        _choosing?.Assign(type);
        ShowList(true);
    }

    private void ShowList(bool list)
    {
        _scroll.SetVisible(list);
        _blockSelector.SetVisible(!list);
    }
}
