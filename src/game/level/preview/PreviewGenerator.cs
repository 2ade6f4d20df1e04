using System.Buffers;

namespace Game.Levels;

/// <summary>Draws a level's finished picture by copying one small sprite for each cell.</summary>
internal sealed class PreviewGenerator : ScriptableSingleton<PreviewGenerator>, IPreviewGenerator
{
    public const int RuntimePreviewSize = 500;

    private readonly int _largeSpriteLevelSizeLimit = 15;
    private readonly List<BlockSprite> _blockSprites = [];

    /// <summary>Colours that get the palette's plain tile unless the list above has a sprite for them.</summary>
    private readonly bool _drawPalette;

    private readonly Dictionary<(bool IsRuntime, bool IsLarge), Dictionary<BlockType, CachedSpriteData>> _cachedSprites = [];

    public Texture GeneratePreview(BoardConfig boardConfig, bool isRuntime)
    {
        var (origin, size) = isRuntime ? Bounds(boardConfig) : (Vector2Int.Zero, boardConfig.LayoutSize);
        var useLargeSprites = isRuntime && size.X < _largeSpriteLevelSizeLimit && size.Y < _largeSpriteLevelSizeLimit;
        var sprites = GetCachedSprites(isRuntime, useLargeSprites);

        var (cellWidth, cellHeight, _) = sprites.Values.First();
        var (width, height) = (cellWidth * size.X, cellHeight * size.Y);

        // The full-size picture is only a step on the way, and a large one: it is borrowed and given back.
        var pixels = ArrayPool<Color32>.Shared.Rent(width * height);
        try
        {
            Array.Clear(pixels, 0, width * height);
            Draw(boardConfig, sprites, origin, pixels, width, cellWidth, cellHeight);
            return isRuntime
                ? CreateRuntimePreview(pixels, width, height)
                : new Texture(width, height, pixels.AsSpan(0, width * height)) { HasMipMaps = false };
        }
        finally
        {
            ArrayPool<Color32>.Shared.Return(pixels);
        }
    }

    private static void Draw(
        BoardConfig boardConfig, Dictionary<BlockType, CachedSpriteData> sprites, Vector2Int origin, Color32[] pixels, int width,
        int cellWidth, int cellHeight)
    {
        foreach (var item in boardConfig.Layout)
        {
            if (!sprites.TryGetValue(item.Color, out var sprite))
                throw new InvalidOperationException($"Sprite for block type '{item.Color}' was not found.");

            var cell = item.Position - origin;
            var corner = cell.Y * cellHeight * width + cell.X * cellWidth;
            for (var row = 0; row < sprite.Height; row++)
                Array.Copy(sprite.Pixels, row * sprite.Width, pixels, corner + row * width, sprite.Width);
        }
    }

    private static (Vector2Int Origin, Vector2Int Size) Bounds(BoardConfig boardConfig)
    {
        if (boardConfig.Layout is not { Count: > 0 } layout)
            throw new InvalidOperationException("Cannot generate a runtime preview for an empty layout.");

        var min = new Vector2Int(layout.Min(item => item.Position.X), layout.Min(item => item.Position.Y));
        var max = new Vector2Int(layout.Max(item => item.Position.X), layout.Max(item => item.Position.Y));
        return (min, max - min + Vector2Int.One);
    }

    /// <summary>Fits the picture into the middle of a square, by nearest samples.</summary>
    private static Texture CreateRuntimePreview(Color32[] source, int sourceWidth, int sourceHeight)
    {
        var longestSide = Math.Max(sourceWidth, sourceHeight);
        var (width, height) = (Scale(sourceWidth), Scale(sourceHeight));
        var corner = (RuntimePreviewSize - height) / 2 * RuntimePreviewSize + (RuntimePreviewSize - width) / 2;
        var pixels = ArrayPool<Color32>.Shared.Rent(RuntimePreviewSize * RuntimePreviewSize);
        try
        {
            Array.Clear(pixels, 0, RuntimePreviewSize * RuntimePreviewSize);
            for (var y = 0; y < height; y++)
            {
                var sourceRow = sourceHeight * y / height * sourceWidth;
                for (var x = 0; x < width; x++)
                    pixels[corner + y * RuntimePreviewSize + x] = source[sourceRow + sourceWidth * x / width];
            }

            // Previews are only ever shown, and a hundred of them stay, few of them on screen: they are kept packed.
            return Texture.Packed(RuntimePreviewSize, RuntimePreviewSize, pixels.AsSpan(0, RuntimePreviewSize * RuntimePreviewSize), hasMipMaps: false);
        }
        finally
        {
            ArrayPool<Color32>.Shared.Return(pixels);
        }

        int Scale(int side) => Math.Max(1, (int)Math.Round((double)side * RuntimePreviewSize / longestSide));
    }

    private Dictionary<BlockType, CachedSpriteData> GetCachedSprites(bool isRuntime, bool useLargeSprites)
    {
        if (_cachedSprites.TryGetValue((isRuntime, useLargeSprites), out var cached))
            return cached;

        var drawn = _drawPalette ? Enum.GetValues<BlockType>().Except([BlockType.None]).Select(BlockSprite.Draw) : [];
        cached = [];
        foreach (var entry in drawn.Concat(_blockSprites))
        {
            if ((useLargeSprites ? entry.SpriteHD32 : entry.GetSprite(isRuntime))?.ToTexture() is { } texture)
                cached[entry.BlockType] = new CachedSpriteData(texture.Width, texture.Height, texture.Pixels.ToArray());
        }

        return _cachedSprites[(isRuntime, useLargeSprites)] = cached;
    }

    private readonly record struct CachedSpriteData(int Width, int Height, Color32[] Pixels);
}
