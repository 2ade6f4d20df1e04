using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

namespace Game.Tests;

/// <summary>Every cell and diamond a flat square of its own colour, one unit wide.</summary>
internal sealed class SolidArt : IScreenshotArt
{
    private readonly Dictionary<Color32, Sprite> _sprites = [];

    public static Color32 Back(BlockType type) => new((byte)(20 + (int)type * 5), 40, 60);

    public static Color32 Stone(BlockType type) => new((byte)(120 + (int)type * 5), 200, 220);

    /// <summary>Asking for this diamond fails, as broken art would.</summary>
    public BlockType? Broken { get; set; }

    public Sprite? GetSprite(BlockType type) => type == Broken ? throw new InvalidOperationException("No art for " + type) : Square(Stone(type));

    public Sprite? GetBackSprite(BlockType color) => Square(Back(color));

    public Node? CreateMechanicView(IMechanicConfig mechanic, BoardConfig boardConfig) => null;

    private Sprite Square(Color32 color)
    {
        if (!_sprites.TryGetValue(color, out var sprite))
        {
            var texture = new Texture(1, 1, [color]) { IsSmooth = false, HasMipMaps = false };
            _sprites[color] = sprite = Sprite.FromTexture(texture, pivot: new(0.5f, 0.5f), pixelsPerUnit: 1);
        }

        return sprite;
    }
}
