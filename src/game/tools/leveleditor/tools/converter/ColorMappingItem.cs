using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.Converter;

namespace Game.CoreKernel.Gemlace.LevelEditor.Panels;

/// <summary>A colour group of the picture, the diamond colour it was given, and the button that changes it.</summary>
internal sealed class ColorMappingItem : Component
{
    private const float SwatchSize = 100;

    private ImageConverter.Group _group = null!;
    private IReadOnlyDictionary<BlockType, Sprite?> _sprites = null!;
    private Image _image = null!;

    public ImageConverter.Group Group => _group;

    public static Node Create(ImageConverter.Group group, IReadOnlyDictionary<BlockType, Sprite?> sprites, Action<ColorMappingItem> askForBlock)
    {
        var row = EditorElement.Create(ElementKind.Container, "color-mapping-item").AddToClassList("horizontal-layout");
        row.AddImage(Sprite.White).Node.Preferred(SwatchSize, SwatchSize).Require<Image>().Color = group.Color;
        row.AddLabel("=>");
        var image = row.AddImage(null);
        image.Node.Preferred(SwatchSize, SwatchSize);
        var item = row.Add(new ColorMappingItem { _group = group, _sprites = sprites, _image = image });
        row.AddDefButton("Change", () => askForBlock(item));
        item.Assign(group.BlockType);
        return row;
    }

    /// <summary>The group takes the type; unassigned leaves the picture empty.</summary>
    public void Assign(BlockType type)
    {
        _group.BlockType = type;
        _image.Sprite = _sprites.GetValueOrDefault(type);
    }
}
