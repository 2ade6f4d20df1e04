using System.Runtime.InteropServices;
using SkiaSharp;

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
        var painting = Prepare(boardConfig, isRuntime);
        try
        {
            return painting.Paint();
        }
        finally
        {
            painting.GiveBack();
        }
    }

    public async Task<Texture> GenerateRuntimePreviewOnWorker(BoardConfig boardConfig)
    {
        var painting = Prepare(boardConfig, isRuntime: true);
        try
        {
            return await Background.Run(painting.Paint);
        }
        finally
        {
            painting.GiveBack();
        }
    }

    // What painting a preview reads of the game, taken on its thread: the cells as they are now, and their sprites' pixels.
    // Its pictures on the way are made here too, and freed once it is painted.
    private Painting Prepare(BoardConfig boardConfig, bool isRuntime)
    {
        var (origin, size) = isRuntime ? Bounds(boardConfig) : (Vector2Int.Zero, boardConfig.LayoutSize);
        var useLargeSprites = isRuntime && size.X < _largeSpriteLevelSizeLimit && size.Y < _largeSpriteLevelSizeLimit;
        var cells = boardConfig.Layout.Select(item => (item.Position - origin, item.Color)).ToArray();
        var sprites = GetCachedSprites(isRuntime, useLargeSprites);
        var (cellWidth, cellHeight, _) = sprites.Values.First();

        // A square preview of tiles that all have the cell's size samples them straight: the whole picture, megabytes for
        // a large board, would only be a step on the way.
        var samplesTiles = isRuntime && !PaintsWholePicture
            && sprites.Values.All(sprite => sprite.Width == cellWidth && sprite.Height == cellHeight);
        var full = samplesTiles ? null : new Pixels(cellWidth * size.X * cellHeight * size.Y);
        var square = isRuntime ? new Pixels(RuntimePreviewSize * RuntimePreviewSize) : null;
        return new Painting(cells, size, sprites, full, square);
    }

    /// <summary>Has square previews fitted from the whole picture painted first, as tiles of other sizes need.</summary>
    internal bool PaintsWholePicture { get; set; }

    private static (Vector2Int Origin, Vector2Int Size) Bounds(BoardConfig boardConfig)
    {
        if (boardConfig.Layout is not { Count: > 0 } layout)
            throw new InvalidOperationException("Cannot generate a runtime preview for an empty layout.");

        var min = new Vector2Int(layout.Min(item => item.Position.X), layout.Min(item => item.Position.Y));
        var max = new Vector2Int(layout.Max(item => item.Position.X), layout.Max(item => item.Position.Y));
        return (min, max - min + Vector2Int.One);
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

    /// <summary>
    /// Pixels on the way to a preview, outside the managed heap: the shared pool of arrays kept the megabyte of a square
    /// preview, and more for a large board's whole picture, from one preview to the next for as long as a minute, and
    /// arrays of the collector's would lie in its heap until its next full collection.
    /// </summary>
    private sealed class Pixels(int length) : IDisposable
    {
        private readonly SKData _data = SKData.Create((long)length * Marshal.SizeOf<Color32>());

        public Span<Color32> Span => MemoryMarshal.Cast<byte, Color32>(_data.Span);

        public void Dispose() => _data.Dispose();
    }

    /// <summary>
    /// A preview ready to be painted, on any thread: it holds all that it reads. The full-size picture is only a step on
    /// the way, and a large one, as is the square that the game's picture is fitted into: both are freed once it is done.
    /// </summary>
    private sealed record Painting(
        (Vector2Int Cell, BlockType Color)[] Cells, Vector2Int Size, Dictionary<BlockType, CachedSpriteData> Sprites,
        Pixels? Full, Pixels? Square)
    {
        public Texture Paint()
        {
            var (cellWidth, cellHeight, _) = Sprites.Values.First();
            var (width, height) = (cellWidth * Size.X, cellHeight * Size.Y);
            if (Full is null)
                return FitIntoSquare(Square!, width, height, cellWidth, cellHeight);

            var full = Full.Span[..(width * height)];
            full.Clear();
            Draw(full, width, cellWidth, cellHeight);
            return Square is null
                ? new Texture(width, height, full) { HasMipMaps = false }
                : FitIntoSquare(Square, width, height, cellWidth, cellHeight);
        }

        public void GiveBack()
        {
            Full?.Dispose();
            Square?.Dispose();
        }

        /// <summary>
        /// Fits the picture into the middle of a square, by nearest samples: of the whole picture where it was painted,
        /// or else of the tile of the cell that each sample falls in.
        /// </summary>
        private Texture FitIntoSquare(Pixels square, int sourceWidth, int sourceHeight, int cellWidth, int cellHeight)
        {
            var pixels = square.Span[..(RuntimePreviewSize * RuntimePreviewSize)];
            var full = Full is null ? default : Full.Span;
            var longestSide = Math.Max(sourceWidth, sourceHeight);
            var (width, height) = (Scale(sourceWidth), Scale(sourceHeight));
            var corner = (RuntimePreviewSize - height) / 2 * RuntimePreviewSize + (RuntimePreviewSize - width) / 2;
            var tiles = Full is null ? TilesOfCells() : null;
            pixels.Clear();
            for (var y = 0; y < height; y++)
            {
                var sourceY = sourceHeight * y / height;
                var target = corner + y * RuntimePreviewSize;
                if (tiles is null)
                {
                    for (var x = 0; x < width; x++)
                        pixels[target + x] = full[sourceY * sourceWidth + sourceWidth * x / width];
                    continue;
                }

                var (row, inRow) = Math.DivRem(sourceY, cellHeight);
                for (var x = 0; x < width; x++)
                {
                    var (column, inColumn) = Math.DivRem(sourceWidth * x / width, cellWidth);
                    if (tiles[row * Size.X + column] is { } tile)
                        pixels[target + x] = tile[inRow * cellWidth + inColumn];
                }
            }

            // Previews are only ever shown, and a hundred of them stay, few of them on screen: they are kept packed.
            return Texture.Packed(RuntimePreviewSize, RuntimePreviewSize, pixels, hasMipMaps: false);

            int Scale(int side) => Math.Max(1, (int)Math.Round((double)side * RuntimePreviewSize / longestSide));
        }

        private void Draw(Span<Color32> full, int width, int cellWidth, int cellHeight)
        {
            foreach (var (cell, color) in Cells)
            {
                var sprite = SpriteOf(color);
                var corner = cell.Y * cellHeight * width + cell.X * cellWidth;
                for (var row = 0; row < sprite.Height; row++)
                    sprite.Pixels.AsSpan(row * sprite.Width, sprite.Width).CopyTo(full[(corner + row * width)..]);
            }
        }

        // The pixels of each cell's tile, row by row of cells; a cell named twice shows its last tile, as when painted.
        private Color32[]?[] TilesOfCells()
        {
            var tiles = new Color32[]?[Size.X * Size.Y];
            foreach (var (cell, color) in Cells)
                tiles[cell.Y * Size.X + cell.X] = SpriteOf(color).Pixels;
            return tiles;
        }

        private CachedSpriteData SpriteOf(BlockType color) => Sprites.TryGetValue(color, out var sprite)
            ? sprite
            : throw new InvalidOperationException($"Sprite for block type '{color}' was not found.");
    }
}
