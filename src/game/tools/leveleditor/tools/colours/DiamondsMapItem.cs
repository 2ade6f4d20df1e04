/*
 * Shows one source and target pair as two picture buttons and a remove button. A click on a
 * picture asks the owner for a type through the delegate it passed in and awaits the answer, which
 * SetBlock or SetTarget then stores together with its sprite. Removal is left to the owner, which
 * holds the list.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>One mapping of the swapper: a type, and the type it becomes (none removes a diamond).</summary>
internal sealed class DiamondsMapItem
{
    private const float ImageWidth = 150;

    private readonly Image _image;
    private readonly Image _targetImage;
    private readonly Func<BlockType, Sprite?> _getSprite;
    private readonly Func<Task<BlockType>> _changeBlock;

    public DiamondsMapItem(BlockType blockType, BlockType target, Func<BlockType, Sprite?> getSprite, Func<Task<BlockType>> changeBlock, Action<DiamondsMapItem> remove)
    {
        (_getSprite, _changeBlock) = (getSprite, changeBlock);
        Root = EditorElement.Create(ElementKind.Container, "map-item").AddToClassList("flex-grow", "horizontal-layout");
        _image = AddChoice("source", () => ChangeType().Forget());
        Root.AddLabel("->");
        _targetImage = AddChoice("target", () => ChangeTarget().Forget());
        Root.AddDefButton(() => remove(this)).AddToClassList("toolbar-button", Core.UISolution.Icons.REMOVE).Node.Name = Core.UISolution.Icons.REMOVE;
        // Both setters write to the images, so they have to come after the two AddChoice calls.
        SetBlock(blockType);
        SetTarget(target);
    }

    public BlockType BlockType { get; private set; }

    public BlockType TargetType { get; private set; }

    public Node Root { get; }

    public void SetBlock(BlockType blockType)
    {
        BlockType = blockType;
        _image.Sprite = _getSprite(blockType);
    }

    public void SetTarget(BlockType blockType)
    {
        TargetType = blockType;
        _targetImage.Sprite = _getSprite(blockType);
    }

    /// <summary>A choice cancelled, by closing the chooser or starting another, changes nothing.</summary>
    public async Task ChangeType()
    {
        var choice = _changeBlock();
        // The outcome is checked before the result is read, so a cancelled choice ends here
        // quietly. None is refused, as a mapping needs a type to look for.
        if (await choice.RanToCompletion() && await choice is var type && type != BlockType.None)
            SetBlock(type);
    }

    /// <summary>
    /// Unlike ChangeType, this accepts None, which as a target means removal.
    /// </summary>
    public async Task ChangeTarget()
    {
        var choice = _changeBlock();
        if (await choice.RanToCompletion())
            SetTarget(await choice);
    }

    private Image AddChoice(string name, System.Action onClick)
    {
        var button = Root.AddButton(onClick).AddToClassList("mechanic-button");
        button.Node.Name = name;
        var image = button.Content.AddImage(null);
        image.Node.Preferred(ImageWidth, ImageWidth);
        return image;
    }
}
