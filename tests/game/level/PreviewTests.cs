/*
 * Checks the pictures drawn for levels: their layout, how long they live in the cache, and that
 * worker painting and tile sampling give the same pixels as the plain way. Boards go through the
 * shared PreviewGenerator, directly or by way of the caching provider, and textures are turned
 * back into pixels through a sprite for comparison.
 */
namespace Game.Tests;

public sealed class PreviewTests : IDisposable
{
    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ALayoutIsCroppedToItsCellsAndCentred()
    {
        var board = new BoardConfig(20, 30, 1);
        // The cells left are 10 columns by 20 rows. At 25 pixels a cell the columns span x 125 to
        // 374, which gives the four alpha samples below, and (137, 487) is the middle of a corner
        // cell.
        board.SetLayout(board.Layout.Where(item => item is { X: >= 3 and < 13, Y: >= 5 and < 25 }));

        // Shown only, so its pixels are read as the processor draws them.
        var preview = Sprite.FromTexture(PreviewGenerator.Instance!.GeneratePreview(board, isRuntime: true)).ToTexture();

        Assert.Equal([0, 255, 255, 0], new[] { 124, 125, 374, 375 }.Select(x => (int)preview.GetPixel(x, 0).A));
        Assert.Equal((Color32)DiamondPalette.ColorOf(BlockType.Block0), preview.GetPixel(137, 487));
    }

    [Fact]
    public void ALevelIsRenderedOnceAndOutlivesTheCacheOnlyWhileItIsHeld()
    {
        using var previews = new RuntimeLevelPreviewSpriteProvider(PreviewGenerator.Instance!);
        Assets.Provide("empty", new LevelConfig());
        // Both loads start before either finishes, from two separate configs with the same id, so
        // they must share one rendering by id.
        var (first, second) = (previews.LoadPreview(Level("held")), previews.LoadPreview(Level("held")));
        var held = Loop.Finish(first);
        Assert.Same(held, Loop.Finish(second));
        Assert.False(held.Texture!.IsReadable, "A preview that is only shown keeps a second copy of its pixels.");
        // Retaining has to come before the cache is flooded below, or this sprite would be
        // destroyed along with the loose one.
        previews.RetainPreview(held);
        var loose = Loop.Finish(previews.LoadPreview(Level("loose")));

        for (var i = 0; i < RuntimeLevelPreviewSpriteProvider.MaxMemoryEntries; i++)
            Loop.Finish(previews.LoadPreview(Level($"other {i}")));

        Assert.Equal((false, true), (held.IsDestroyed, loose.IsDestroyed));
        // The cache has already dropped the sprite, so giving up the last hold destroys it at
        // once.
        previews.ReleasePreview(held);
        Assert.True(held.IsDestroyed);
    }

    [Fact]
    public void PreviewsPaintedOnWorkersAtOnceMatchTheSameMadeOnTheGamesThread()
    {
        var generator = PreviewGenerator.Instance!;
        var boards = Enumerable.Range(0, 4).Select(gap =>
        {
            var board = new BoardConfig(20, 30, 1);
            // Row 0 stays whole, so each board still spans 20 columns, while the divisor runs from
            // 2 to 5 and gives four different patterns of holes.
            board.SetLayout(board.Layout.Where(item => item.Y == 0 || (item.X + item.Y) % (gap + 2) != 0));
            return board;
        }).ToArray();
        var expected = boards.Select(board => PixelsOf(generator.GeneratePreview(board, isRuntime: true))).ToArray();

        // Each keeps the pictures it paints on the way to itself until it is done, though others are painted meanwhile.
        var onWorkers = boards.Select(generator.GenerateRuntimePreviewOnWorker).ToArray();
        for (var i = 0; i < boards.Length; i++)
            Assert.Equal(expected[i], PixelsOf(Loop.Finish(onWorkers[i])));
    }

    [Theory]
    [InlineData(20, 30, 2)]
    [InlineData(9, 4, 3)]
    [InlineData(60, 60, 5)]
    public void ASquarePreviewSampledFromItsTilesLooksAsOneFittedFromTheWholePicture(int width, int height, int gap)
    {
        var generator = PreviewGenerator.Instance!;
        var board = new BoardConfig(width, height, 1);
        // With a gap of 2, cell (1, 0) stays since 7 % 2 is 1, and (0, 0) goes. The cells left get
        // four block types by diagonal, so a shifted sample would show as a wrong colour.
        board.SetLayout(board.Layout.Where(item => (item.X * 7 + item.Y * 3) % gap != 0)
            .Select(item => new BoardLayoutItem(item.X, item.Y, (BlockType)((item.X + item.Y) % 4), item.BlockType)));
        var sampled = PixelsOf(generator.GeneratePreview(board, isRuntime: true));

        // The generator is shared, so the switch is put back in the finally block even when the
        // comparison fails; otherwise later previews would be painted the other way.
        generator.PaintsWholePicture = true;
        try
        {
            Assert.Equal(PixelsOf(generator.GeneratePreview(board, isRuntime: true)), sampled);
        }
        finally
        {
            generator.PaintsWholePicture = false;
        }
    }

    // Shown only, so its pixels are read as the processor draws them.
    private static Color32[] PixelsOf(Texture preview) => Sprite.FromTexture(preview).ToTexture().Pixels.ToArray();

    /// <summary>
    /// The levels differ by id alone and point to one asset, which a test must provide under
    /// "empty" before loading.
    /// </summary>
    private static GalleryLevelConfig Level(string id)
    {
        var level = GalleryLevelConfig.Create(id);
        level.SetLevel(new LevelConfigReference("empty"));
        return level;
    }
}
