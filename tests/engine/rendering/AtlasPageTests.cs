using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

/// <summary>The atlas page being filled, as a graphics card draws it from a texture of the game's own.</summary>
public sealed class AtlasPageTests
{
    private const int PageSide = 2048;
    private const long PageBytes = PageSide * PageSide * 4L;

    [Fact]
    public void ThePageBeingFilledTakesOnlyItsNewPiecesAndNeverShowsThemStale()
    {
        using var gl = OffscreenGL.Create();
        var textures = new CountedTextures(gl.Textures());
        var (changing, driverOnly) = (ArtMemory.ChangingInDriverBytes, ArtMemory.DriverOnlyBytes);
        Texture.UseDriverTextures(textures);
        try
        {
            using (var stage = new RenderStage())
            {
                using var card = gl.Surface(100, 100);
                var flag = Flag();
                var image = Add(new Image { Sprite = flag }, stage.Canvas).Stretch();
                ShowsOnCard(card, (10, 10, Red), (90, 50, Green));
                Assert.Equal(1, textures.Made);
                Assert.Equal(changing + Atlas.PageBytes, ArtMemory.ChangingInDriverBytes);

                // A new picture on the same page goes up alone, into the texture that is there.
                textures.Uploads.Clear();
                image.Sprite = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Blue));
                ShowsOnCard(card, (50, 50, Blue));
                Assert.Equal(1, textures.Made);
                Assert.NotEmpty(textures.Uploads);
                Assert.All(textures.Uploads, static area => Assert.True(area.Width < PageSide / 4 && area.Height < PageSide / 4, $"{area} went up"));

                // The processor draws from main memory meanwhile, and the card's texture stays as it was.
                textures.Uploads.Clear();
                image.Sprite = flag;
                Shows((10, 10, Red), (90, 50, Green));
                ShowsOnCard(card, (10, 10, Red), (90, 50, Green));
                Assert.Empty(textures.Uploads);
                Assert.Equal(1, textures.Made);

                // Losing the context loses nothing, as main memory still has it all; a new texture takes it up again.
                Texture.TakeBackFrom(gl.Graphics);
                Assert.Equal(changing, ArtMemory.ChangingInDriverBytes);
                Shows((10, 10, Red), (90, 50, Green));
                image.Sprite = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Blue));
                ShowsOnCard(card, (50, 50, Blue));
                Assert.Equal(2, textures.Made);
                Assert.Empty(stage.Errors);
            }

            // The run's pages go with it, and so do their textures.
            Assert.Equal((changing, driverOnly), (ArtMemory.ChangingInDriverBytes, ArtMemory.DriverOnlyBytes));
        }
        finally
        {
            Texture.StopUsing(textures);
        }
    }

    [Fact]
    public void AFilledPageLeavesMainMemoryForItsTextureWithEveryLastPiece()
    {
        using var gl = OffscreenGL.Create();
        var textures = new CountedTextures(gl.Textures());
        var before = (ArtMemory.MainMemoryBytes, ArtMemory.DriverOnlyBytes, ArtMemory.ChangingInDriverBytes);
        Texture.UseDriverTextures(textures);
        try
        {
            var sheet = new PixelSheet(PageSide, PageSide, PixelSheet.Smooth) { FillsInPlace = true };
            Paint(sheet, SKRectI.Create(0, 0, 64, 64), SKColors.Red);
            Assert.True(sheet.ReadyFor(gl.Graphics));
            Assert.Equal(1, textures.Made);
            Assert.Equal(before.Item3 + PageBytes, ArtMemory.ChangingInDriverBytes);

            // Rows far down the page go into the same texture: one that grew would be copied into its successor while
            // the driver held both.
            Paint(sheet, SKRectI.Create(64, 0, 64, 64), SKColors.Lime);
            Paint(sheet, SKRectI.Create(0, 1900, 64, 64), SKColors.Blue);
            Assert.True(sheet.ReadyFor(gl.Graphics));
            Paint(sheet, SKRectI.Create(0, PageSide - 64, 64, 64), SKColors.Cyan);
            Assert.True(sheet.ReadyFor(gl.Graphics));
            Assert.Equal(1, textures.Made);
            Assert.Equal(before.Item3 + PageBytes, ArtMemory.ChangingInDriverBytes);

            // The last piece is still only in main memory when the page is done: it goes up as the pixels leave.
            Paint(sheet, SKRectI.Create(128, 1900, 64, 64), SKColors.Yellow);
            sheet.ShowOnly();
            Assert.True(sheet.ReadyFor(gl.Graphics));
            Assert.Equal(1, textures.Made);
            Assert.Equal((before.Item1, before.Item2 + PageBytes, before.Item3), (ArtMemory.MainMemoryBytes, ArtMemory.DriverOnlyBytes, ArtMemory.ChangingInDriverBytes));

            // Read back for the processor, every piece is there.
            Assert.True(sheet.ReadyFor(context: null));
            using (var pixels = SKBitmap.FromImage(sheet.Image))
            {
                Assert.Equal(
                    [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Cyan],
                    [pixels.GetPixel(32, 32), pixels.GetPixel(96, 32), pixels.GetPixel(32, 1932), pixels.GetPixel(160, 1932), pixels.GetPixel(32, PageSide - 32)]);
            }

            sheet.Dispose();
            Assert.Equal(before, (ArtMemory.MainMemoryBytes, ArtMemory.DriverOnlyBytes, ArtMemory.ChangingInDriverBytes));
        }
        finally
        {
            Texture.StopUsing(textures);
        }
    }

    [Fact]
    public void OnceUpThePageLeavesMainMemoryAndPiecesFarDownItKeepWhatTheFrameDrew()
    {
        using var gl = OffscreenGL.Create();
        var textures = new CountedTextures(gl.Textures());
        var before = ArtMemory.MainMemoryBytes;
        Texture.UseDriverTextures(textures);
        try
        {
            var sheet = new PixelSheet(PageSide, PageSide, PixelSheet.Smooth) { FillsInPlace = true };
            using var card = gl.Surface(100, 100);
            Paint(sheet, SKRectI.Create(2, 2, 60, 60), SKColors.Red, margin: 2);
            Assert.True(sheet.ReadyFor(gl.Graphics));
            Assert.Equal(before, ArtMemory.MainMemoryBytes);

            // A new piece, with its edges, waits in main memory until it goes up.
            Paint(sheet, SKRectI.Create(70, 2, 60, 60), SKColors.Lime, margin: 2);
            Assert.Equal(before + 64 * 64 * 4, ArtMemory.MainMemoryBytes);

            // Drawn from earlier in the frame, and not yet flushed, when a piece goes far down the page.
            card.Canvas.DrawImage(sheet.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            Paint(sheet, SKRectI.Create(2, 1800, 60, 60), SKColors.Blue, margin: 2);
            Assert.True(sheet.ReadyFor(gl.Graphics));
            Assert.Equal(1, textures.Made);
            Assert.Equal(before, ArtMemory.MainMemoryBytes);

            // What the frame drew before the change still shows.
            card.Canvas.DrawImage(sheet.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            using (var image = card.Snapshot())
            using (var pixels = SKBitmap.FromImage(image.ToRasterImage()))
                Assert.Equal(SKColors.Red, pixels.GetPixel(32, 32));

            // Read back for the processor, every piece and edge is there; the card's texture stays, and main memory
            // lets go again once the card draws.
            Assert.True(sheet.ReadyFor(context: null));
            using (var pixels = SKBitmap.FromImage(sheet.Image))
            {
                Assert.Equal(
                    [SKColors.Red, SKColors.Red, SKColors.Lime, SKColors.Lime, SKColors.Blue, SKColors.Blue],
                    [pixels.GetPixel(32, 32), pixels.GetPixel(1, 63), pixels.GetPixel(100, 32), pixels.GetPixel(68, 0), pixels.GetPixel(32, 1830), pixels.GetPixel(63, 1861)]);
            }

            Assert.True(sheet.ReadyFor(gl.Graphics));
            Assert.Equal(1, textures.Made);
            Assert.Equal(before, ArtMemory.MainMemoryBytes);

            // The page's one texture goes with it.
            sheet.Dispose();
            gl.Graphics.Flush(submit: true, synchronous: true);
            Assert.False(gl.HasTexture(textures.Names[0]));
        }
        finally
        {
            Texture.StopUsing(textures);
        }
    }

    [Fact]
    public void APageDroppedWhileTheFrameStillDrawsFromItIsGoneBeforeTheNextPageIsMade()
    {
        using var gl = OffscreenGL.Create();
        var textures = new CountedTextures(gl.Textures(), gl.HasTexture);
        Texture.UseDriverTextures(textures);
        try
        {
            using var card = gl.Surface(100, 100);
            var old = new PixelSheet(PageSide, PageSide, PixelSheet.Smooth) { FillsInPlace = true };
            Paint(old, SKRectI.Create(0, 0, 64, 64), SKColors.Red);
            Assert.True(old.ReadyFor(gl.Graphics));

            // The frame drew from the old page before it made room: the drawing, not yet handed to the driver, still
            // holds its texture.
            card.Canvas.DrawImage(old.Image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            old.Dispose();
            Assert.True(gl.HasTexture(textures.Names[0]));

            var next = new PixelSheet(PageSide, PageSide, PixelSheet.Smooth) { FillsInPlace = true };
            Paint(next, SKRectI.Create(0, 0, 64, 64), SKColors.Blue);
            Assert.True(next.ReadyFor(gl.Graphics));
            Assert.Equal([[]], textures.HeldWhenMade.Skip(1));

            // What the frame drew from the old page still shows.
            card.Canvas.DrawImage(next.Image, 0, 64, new SKSamplingOptions(SKFilterMode.Nearest));
            using (var image = card.Snapshot())
            using (var pixels = SKBitmap.FromImage(image.ToRasterImage()))
                Assert.Equal([SKColors.Red, SKColors.Blue], [pixels.GetPixel(32, 32), pixels.GetPixel(32, 96)]);
            next.Dispose();
        }
        finally
        {
            Texture.StopUsing(textures);
        }
    }

    [Fact]
    public void APackedPictureThatTheCardHadToLeaveOutShowsOnceUnpackedOnAScreenAtRest()
    {
        using var gl = OffscreenGL.Create();
        using var stage = new RenderStage();
        using var card = gl.Surface(100, 100);
        const int side = 64;
        var texture = Texture.Packed(side, side, Enumerable.Repeat(new Color32(255, 0, 0, 255), side * side).ToArray(), isSmooth: false);
        Add(new Image { Sprite = Sprite.FromTexture(texture) }, stage.Canvas).Stretch();

        // The first picture has a gap where the picture goes: the worker has only just begun to unpack it.
        Loop.Step();
        Redraw.BeginDrawing();
        FrameRenderer.DrawChanges(card.Canvas, keepsPicture: true);

        // Nothing else changes, yet the screen is due again once the worker is done, and that picture has it.
        for (var frame = 0; frame < 500 && !Redraw.IsDue; frame++)
        {
            Thread.Sleep(frame < 10 ? 0 : 10);
            Loop.Step();
        }

        Assert.True(Redraw.IsDue, "The unpacked picture asked for no drawing.");
        Redraw.BeginDrawing();
        Assert.NotEmpty(FrameRenderer.DrawChanges(card.Canvas, keepsPicture: true));
        using (var image = card.Snapshot())
        using (var pixels = SKBitmap.FromImage(image.ToRasterImage()))
            Assert.Equal(SKColors.Red, pixels.GetPixel(50, 50));
        Assert.Empty(stage.Errors);
    }

    private static void Paint(PixelSheet sheet, SKRectI area, SKColor color, int margin = 0) =>
        sheet.Paint(area, canvas => canvas.Clear(color), margin);

    private static void ShowsOnCard(SKSurface card, params (int X, int Y, Color Color)[] points)
    {
        card.Canvas.Clear();
        FrameRenderer.Draw(card.Canvas);
        using var image = card.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Shows(Texture.Decode(png.AsSpan())!, points);
    }

    // Counts the textures made and the areas that went up.
    private sealed class CountedTextures(IDriverTextures textures, Func<uint, bool>? isHeld = null) : IDriverTextures
    {
        public int Made { get; private set; }

        public List<SKRectI> Uploads { get; } = [];

        /// <summary>For each texture made, those made before it that the driver still held then.</summary>
        public List<uint[]> HeldWhenMade { get; } = [];

        public GRContext Context => textures.Context;

        /// <summary>The names of the textures made, in order.</summary>
        public IReadOnlyList<uint> Names => _made;

        private readonly List<uint> _made = [];

        public GRBackendTexture? Create(int width, int height)
        {
            Made++;
            HeldWhenMade.Add(isHeld is null ? [] : [.. _made.Where(isHeld)]);
            var texture = textures.Create(width, height);
            if (texture is not null)
                _made.Add(texture.GetGlTextureInfo().Id);
            return texture;
        }

        public void Upload(GRBackendTexture texture, SKRectI area, nint pixels, int rowBytes)
        {
            Uploads.Add(area);
            textures.Upload(texture, area, pixels, rowBytes);
        }

        public void Delete(GRBackendTexture texture) => textures.Delete(texture);
    }
}
