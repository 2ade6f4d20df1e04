namespace Game.Levels;

/// <summary>One colour's cell in a preview, at three resolutions.</summary>
internal sealed class BlockSprite
{
    public BlockType BlockType { get; init; }

    /// <summary>For the editor.</summary>
    public Sprite? Sprite { get; init; }

    public Sprite? SpriteHD { get; init; }

    /// <summary>For small layouts, whose cells are shown large.</summary>
    public Sprite? SpriteHD32 { get; init; }

    /// <summary>Draws the flush tile of a placed diamond in the palette's colour.</summary>
    public static BlockSprite Draw(BlockType type)
    {
        var color = DiamondPalette.ColorOf(type);
        return new() { BlockType = type, Sprite = Tile(color, 8), SpriteHD = Tile(color, 24), SpriteHD32 = Tile(color, 48) };
    }

    public Sprite? GetSprite(bool isRuntime) => isRuntime ? SpriteHD : Sprite;

    // Previews are scaled without smoothing, so the bevel is soft and faint: a hard line would come out uneven.
    private static Sprite Tile(Color color, int size)
    {
        const float bevel = 0.16f;
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (u, v) = ((x + 0.5f) / size, (y + 0.5f) / size);
                var light = Math.Max(0, 1 - Math.Min(u, 1 - v) / bevel);
                var shade = Math.Max(0, 1 - Math.Min(1 - u, v) / bevel);
                pixels[y * size + x] = Color.Lerp(Color.Lerp(color, Color.White, 0.22f * light), Color.Black, 0.16f * shade);
            }
        }

        return Sprite.FromTexture(new Texture(size, size, pixels));
    }
}
