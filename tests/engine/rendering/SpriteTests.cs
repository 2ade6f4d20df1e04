using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void VectorArtIsSharpAtAnyZoomAndRasterisedOncePerStep()
    {
        using var stage = new RenderStage();
        var (flag, drawings) = (Flag(), 0);
        var sprite = Sprite.FromDrawing(flag.Size, pixelsPerUnit: 1, draw: canvas =>
        {
            drawings++;
            flag.Paint(canvas, SKRect.Create(40, 40));
        });
        Add(new SpriteRenderer { Sprite = sprite }).At(50, 50);

        for (; stage.Camera.Size > 50f / 16; stage.Camera.Size *= 0.96f)
            Shows((48, 45, Red), (51, 45, Green));

        Assert.InRange(drawings, 4, 10);
    }

    [Fact]
    public void SoftArtIsRasterisedNoLargerThanItSaysAndEnlargedToFill()
    {
        using var stage = new RenderStage();
        var (soft, sharp) = (Flag("data-largest='16'"), Flag());
        Add(new Image { Sprite = soft }, stage.Canvas).Stretch();

        Shows((10, 50, Red), (90, 50, Green), (30, 90, Blue), (70, 90, Blue));
        var scale = new Vector2(100f / 40);
        Assert.Equal(new Vector2(16), soft.Source.GetRaster(scale, repeat: false).Size);
        Assert.True(sharp.Source.GetRaster(scale, repeat: false).Size.X >= 100);

        // Shown smaller than its largest raster, it is rasterised as any art is.
        Assert.Equal(new Vector2(10), soft.Source.GetRaster(new Vector2(0.2f), repeat: false).Size);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void ArtPreparedForASizeIsNotDrawnAgainWhenItFirstShowsThere()
    {
        using var stage = new RenderStage();
        var drawings = 0;
        var sprite = Sprite.FromDrawing(new Vector2(40), pixelsPerUnit: 1, draw: canvas =>
        {
            drawings++;
            canvas.Clear(SKColors.Red);
        });

        // The camera shows two world units a pixel, so 60 units take 30 pixels; twice that, with the camera multisampling.
        stage.Camera.Size = 100;
        sprite.Prepare(new Vector2(60), stage.Camera);
        Assert.Equal(1, drawings);
        var shown = Add(new SpriteRenderer { Sprite = sprite }).At(50, 50).Scaled(1.5f);
        Shows(Red);
        shown.Node.Scaled(1.3f);
        Shows(Red);
        Assert.Equal(1, drawings);
        Assert.Equal(0, FrameRenderer.LastTimes.NewArt);

        // Art that was not prepared is drawn by the frame that first shows it, which says so.
        shown.Sprite = Sprite.FromDrawing(new Vector2(40), pixelsPerUnit: 1, draw: static canvas => canvas.Clear(SKColors.Lime));
        Shows(Green);
        Assert.Equal(1, FrameRenderer.LastTimes.NewArt);
        Shows(Green);
        Assert.Equal(0, FrameRenderer.LastTimes.NewArt);
        shown.Sprite = sprite;

        RenderSettings.Multisamples = 4;
        stage.Camera.AllowMultisampling = true;
        sprite.Prepare(new Vector2(60), stage.Camera);
        Assert.Equal(2, drawings);
        Shows(Red);
        Assert.Equal(2, drawings);

        sprite.Destroy();
        sprite.Prepare(new Vector2(600), stage.Camera);
        Assert.Equal(2, drawings);
    }

    [Fact]
    public void ArtPreparedForGraphicsStillSwitchedOffIsNotDrawnAgainWhenTheyFirstShow()
    {
        using var stage = new RenderStage();
        var drawings = 0;
        Sprite Counted(SKColor color) => Sprite.FromDrawing(new Vector2(40), pixelsPerUnit: 1, draw: canvas =>
        {
            drawings++;
            canvas.Clear(color);
        });

        // Off and out of sight: only the size it is to show at counts. The second paints its picture only once it has
        // been drawn alike twice, as a drawable that caches a settled look does.
        var image = Add(new Image { Sprite = Counted(SKColors.Red) }, stage.Canvas).At(500, 500).Sized(40).Inactive();
        var settling = Add(new Settling(Counted(SKColors.Lime)), stage.Canvas).At(500, 500).Sized(40).Inactive();
        List<Drawable> waiting = [image, settling];
        Assert.Equal(0, FrameRenderer.PrepareArt(waiting, 0, TimeSpan.Zero));
        Assert.Equal(0, drawings);
        Assert.Equal(2, FrameRenderer.PrepareArt(waiting, 0, TimeSpan.FromSeconds(5)));
        Assert.Equal(2, drawings);

        image.At(-25, 0).Node.SetActive(true);
        settling.At(25, 0).Node.SetActive(true);
        Shows((25, 50, Red), (75, 50, Green));
        Assert.Equal(0, FrameRenderer.LastTimes.NewArt);
        Assert.Equal(2, drawings);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void TheAtlasStaysWithinItsBudgetAndDroppedArtComesBack()
    {
        using var stage = new RenderStage();
        var flag = Flag();
        var image = Add(new Image { Sprite = flag }, stage.Canvas).Stretch();
        Shows((10, 10, Red));

        // Each raster is larger than a page: without a budget they would pile up.
        image.Scaled(12);
        for (var i = 0; i < 8; i++)
        {
            image.Sprite = Sprite.FromDrawing(new Vector2(10), canvas => canvas.Clear(SKColors.Blue));
            Shows(Blue);
            Assert.InRange(Atlas.ByteCount, 0, Atlas.Budget);
        }

        image.Scaled(1).Sprite = flag;
        Shows((10, 10, Red));
    }

    [Fact]
    public void AnSvgLetsGoOfItsDrawingModelWhenUnusedAndDrawsTheSameAfterwards()
    {
        using var stage = new RenderStage();
        var art = new SvgArt("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="2" height="4" fill="#f00"/></svg>""", "half");
        Assert.False(art.IsParsed);

        string Drawn()
        {
            using var bitmap = new SKBitmap(4, 4);
            using (var canvas = new SKCanvas(bitmap))
                art.Draw(canvas);
            return $"{bitmap.GetPixel(0, 0)} {bitmap.GetPixel(3, 3)}";
        }

        var first = Drawn();
        Assert.Equal($"{SKColors.Red} {SKColors.Empty}", first);
        // Pictures drawn count for nothing, frames gone by do.
        for (var i = 0; i < 2 * SvgArt.KeptFor; i++)
            Atlas.Trim();
        Loop.Step(SvgArt.KeptFor);
        Atlas.Trim();
        Assert.True(art.IsParsed);

        Loop.Step();
        Atlas.Trim();
        Assert.False(art.IsParsed);
        Assert.Equal(first, Drawn());
        Assert.True(art.IsParsed);
    }

    [Fact]
    public void SvgFilesOfOneTextShareTheirArtAndAnotherTextHasItsOwn()
    {
        using var run = Run.Begin();
        var folder = Application.StoragePath("art");
        const string half = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="2" height="4" fill="#f00"/></svg>""";
        File.WriteAllText(Path.Combine(folder, "one.svg"), half);
        File.WriteAllText(Path.Combine(folder, "again.svg"), half);
        File.WriteAllText(Path.Combine(folder, "other.svg"), half.Replace("#f00", "#0f0"));
        Assets.AddCatalog(AssetCatalog.FromFolder(folder));

        var (one, again, other) = (Assets.Get<Sprite>("one"), Assets.Get<Sprite>("again"), Assets.Get<Sprite>("other"));

        Assert.Same(one.Source, again.Source);
        Assert.NotSame(one.Source, other.Source);
        Assert.Equal(("one", "again"), (one.Name, again.Name));
    }

    [Fact]
    public void ANewRunStartsWithAnEmptyAtlasAndRasterisesKeptArtAgain()
    {
        var flag = Flag();
        PixelSheet oldPage;
        using (var stage = new RenderStage())
        {
            Add(new Image { Sprite = flag }, stage.Canvas).Stretch();
            Shows((10, 10, Red));
            oldPage = flag.Source.GetRaster(Vector2.One, repeat: false).Sheet;
            while (Atlas.ByteCount + Atlas.PageBytes <= Atlas.Budget)
                Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static _ => { });
            Assert.False(oldPage.IsDisposed);
        }

        using (var stage = new RenderStage())
        {
            Assert.Equal(0, Atlas.ByteCount);
            Assert.True(oldPage.IsDisposed);
            Add(new Image { Sprite = flag }, stage.Canvas).Stretch();
            Shows((10, 10, Red), (90, 50, Green));
            Assert.InRange(Atlas.ByteCount, 1, Atlas.PageBytes);
        }
    }

    [Fact]
    public void ANewPageTakesTheRoomOfThePageUnusedLongestBeforeItIsMade()
    {
        using var stage = new RenderStage();
        var pages = new List<PixelSheet>();
        while (pages.Count <= Atlas.Budget / Atlas.PageBytes)
        {
            var sheet = Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static _ => { }).Sheet;
            if (pages.Count > 0 && sheet == pages[^1])
                continue;

            // Each page is begun in a picture of its own, and the oldest goes as the one past the budget is made.
            Assert.InRange(Atlas.ByteCount, 0, Atlas.Budget);
            pages.Add(sheet);
            Atlas.Trim();
        }

        Assert.True(pages[0].IsDisposed);
        Assert.All(pages.Skip(1), static page => Assert.False(page.IsDisposed));
    }

    // The picture turns between the last page and an older one until their art is gathered onto the page being filled,
    // which is full, so a page past the budget is begun while the picture is about to draw from the oldest page.
    [Fact]
    public void APageThatThePictureIsTurningToIsNotDroppedForTheArtThatTheTurnsGather()
    {
        using var stage = new RenderStage();
        using var queue = new BatchQueue();
        Raster Square() => Sprite.FromDrawing(new Vector2(300), static canvas => canvas.Clear(SKColors.Blue), pixelsPerUnit: 1)
            .Source.GetRaster(Vector2.One, repeat: false);
        static Raster Blank() => Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static _ => { });
        static Raster NextPage(Raster on)
        {
            var next = Blank();
            while (next.Sheet == on.Sheet)
                next = Blank();
            return next;
        }

        var oldest = Square();
        NextPage(oldest);
        var older = Square();
        var filled = NextPage(older);
        // Rows of six squares fill a page.
        for (var square = 1; square < 6 * (Atlas.PageHeight / 304); square++)
            Blank();
        // The picture drew from all three, so they stay, and the next page goes past the budget.
        Atlas.Trim();
        Assert.True(Atlas.ByteCount + Atlas.PageBytes > Atlas.Budget);

        BatchState On(Raster raster) => new(raster.Sheet, null, false, false, Repeat: false, IsTriangles: false);
        queue.Use(On(filled), filled);
        for (var turn = 0; turn < 11; turn++)
            queue.Use(turn % 2 == 0 ? On(older) : On(filled), turn % 2 == 0 ? older : filled);
        queue.Use(On(oldest), oldest);

        Assert.False(oldest.Sheet.IsDisposed);
        Assert.False(Atlas.IsFilling(filled.Sheet));
    }

    // A picture may draw from more pages than the budget holds: it keeps them all, frame after frame, and at rest the
    // atlas makes no garbage in asking which page it could let go.
    [Fact]
    public void APictureThatDrawsFromMorePagesThanTheBudgetHoldsKeepsThemAndMakesNoGarbageAtRest()
    {
        using var stage = new RenderStage();
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        var pages = new List<PixelSheet>();
        for (var i = 0; pages.Count * Atlas.PageBytes <= Atlas.Budget; i++)
        {
            var square = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Blue), pixelsPerUnit: 1);
            Add(new SpriteRenderer { Sprite = square, SortingOrder = i }).At(10 + 20 * i, 10 + 20 * i);
            var page = square.Source.GetRaster(Vector2.One, repeat: false).Sheet;
            pages.Add(page);
            while (Atlas.IsFilling(page))
                Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static _ => { });
        }

        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(pages, static page => Assert.False(page.IsDisposed));
        Assert.True(Atlas.ByteCount > Atlas.Budget);
        Assert.Empty(stage.Errors);

        void Frames()
        {
            for (var i = 0; i < 5; i++)
            {
                Loop.Step();
                FrameRenderer.Draw(surface.Canvas);
            }
        }
    }

    [Fact]
    public void APictureTakesTheRoomLeftOnThePageBeforeANewPageIsBegun()
    {
        using var stage = new RenderStage();
        static Raster Add(int width, int height) => Atlas.Add(new Vector2Int(width, height), Vector2.One, alone: false, static _ => { });
        var first = Add(400, 400);

        // Two rows of five of these leave too few rows for a third, but room under them for a lower picture, and beside
        // the last of them for a narrow one.
        for (var i = 1; i < 2 * 5; i++)
            Assert.Same(first.Sheet, Add(400, 400).Sheet);
        var lower = Add(400, 200);
        var narrow = Add(20, 400);

        Assert.Same(first.Sheet, lower.Sheet);
        Assert.Same(first.Sheet, narrow.Sheet);
        Assert.Equal(Atlas.PageBytes, Atlas.ByteCount);
        Assert.True(lower.Area.Top > first.Area.Top + 2 * 400);
        Assert.NotSame(first.Sheet, Add(400, 400).Sheet);
    }

    // Whether the other art lies on the page being filled or on an older page too, the turns bring both together on the
    // page being filled.
    [Theory]
    [InlineData(20, false, true)]
    [InlineData(3, false, false)]
    [InlineData(20, true, true)]
    public void ArtDrawnByTurnsFromTwoPagesJoinsThePageBeingFilledAndLooksTheSame(int pairs, bool bothOnOlderPages, bool gathers)
    {
        using var stage = new RenderStage();
        var (flag, blue) = (Flag("data-ppu='4'"), Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Blue), pixelsPerUnit: 1));
        Add(new SpriteRenderer { Sprite = flag }).At(5, 5);
        // The flag shows ten pixels of its forty. The pages are filled before the first picture, which draws from them
        // all: between pictures the atlas keeps no more pages than its budget holds.
        var oldPage = flag.Source.GetRaster(new Vector2(0.25f), repeat: false).Sheet;
        FillUp(oldPage);
        if (bothOnOlderPages)
            FillUp(blue.Source.GetRaster(Vector2.One, repeat: false).Sheet);
        var alone = FrameRenderer.Capture();

        // Each square lies over the last, so that none can be drawn out of turn; the first flag is left uncovered.
        for (var i = 1; i < 2 * pairs; i++)
            Add(new SpriteRenderer { Sprite = i % 2 == 0 ? flag : blue, SortingOrder = i }).At(8 + 2 * i, 8 + 2 * i);
        var first = FrameRenderer.Capture();
        var firstCalls = FrameRenderer.DrawCalls;
        // The picture that gathered the art drew from the old page too, which stays at least until the next.
        var keptThroughTheGathering = !oldPage.IsDisposed;
        var again = FrameRenderer.Capture();

        Assert.Equal(gathers, flag.Source.GetRaster(new Vector2(0.25f), repeat: false).Sheet == blue.Source.GetRaster(Vector2.One, repeat: false).Sheet);
        Assert.Equal(gathers ? 1 : 2 * pairs, FrameRenderer.DrawCalls);
        Assert.InRange(firstCalls, gathers ? 2 : 2 * pairs, gathers ? pairs : 2 * pairs);
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                Assert.Equal(first.GetPixel(x, y), again.GetPixel(x, y));
                if (x < 5 && y < 5)
                    Assert.Equal(alone.GetPixel(x, y), again.GetPixel(x, y));
            }
        }

        Assert.True(keptThroughTheGathering);
        Assert.Empty(stage.Errors);

        static void FillUp(PixelSheet page)
        {
            while (Atlas.IsFilling(page))
                Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static _ => { });
        }
    }

    // A scene that comes to a page with less than a screen's art free starts a page of its own: what it still draws from the
    // older page is painted there and looks the same, and the older page goes. A scene that finds room fills on.
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ASceneThatFindsLittleRoomOnThePageStartsOneOfItsOwnAndTheOlderPageGoes(int earlierPieces, bool startsAPage)
    {
        using var stage = new RenderStage();
        Scene.Load("Gallery");
        var flag = Flag("data-ppu='4'");
        Add(new SpriteRenderer { Sprite = flag }).At(5, 5);
        var before = FrameRenderer.Capture();
        var page = flag.Source.GetRaster(new Vector2(0.25f), repeat: false).Sheet;

        // Art of the first scene that the next one never draws.
        for (var i = 0; i < earlierPieces; i++)
            Assert.Same(page, Atlas.Add(new Vector2Int(300, 300), Vector2.One, alone: false, static _ => { }).Sheet);
        FrameRenderer.Capture();

        Scene.Load("Level");
        var pictures = new List<Texture>();
        for (var i = 0; i < 3; i++)
            pictures.Add(FrameRenderer.Capture());

        var now = flag.Source.GetRaster(new Vector2(0.25f), repeat: false).Sheet;
        Assert.Equal(startsAPage, page.IsDisposed);
        Assert.Equal(startsAPage, now != page);
        Assert.True(Atlas.IsFilling(now));
        Assert.Equal(Atlas.PageBytes, Atlas.ByteCount);
        foreach (var picture in pictures)
        {
            for (var y = 0; y < 100; y += 3)
            {
                for (var x = 0; x < 100; x += 3)
                    Assert.Equal(before.GetPixel(x, y), picture.GetPixel(x, y));
            }
        }

        Assert.Empty(stage.Errors);
    }

    // A long scene's page fills with art that it has stopped drawing. What it still draws is painted on a fresh page
    // between two pictures and the full page goes at once, so the two never lie side by side; art drawn again later is
    // painted again then. A page whose recent art is too much to paint again at once stays, and the next page is begun
    // only when art no longer fits.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APageFullOfArtNoLongerDrawnMakesWayForAFreshOneWithWhatIsStillDrawn(bool drawsTheSquares, bool compacts)
    {
        using var stage = new RenderStage();
        Scene.Load("Level");
        var flag = Flag("data-ppu='4'");
        Add(new SpriteRenderer { Sprite = flag }).At(5, 5);
        var before = FrameRenderer.Capture();
        var page = flag.Source.GetRaster(new Vector2(0.25f), repeat: false).Sheet;

        // Three rows of six squares take three quarters of the page's rows, more than is painted again at once.
        var squareSprites = Enumerable.Range(0, 18)
            .Select(static _ => Sprite.FromDrawing(new Vector2(300), static canvas => canvas.Clear(SKColors.Blue), pixelsPerUnit: 1))
            .ToList();
        var squares = squareSprites.Select(static square => square.Source.GetRaster(Vector2.One, repeat: false)).ToList();
        Assert.All(squares, square => Assert.Same(page, square.Sheet));

        using var queue = new BatchQueue { NotesTurns = false };
        var pictures = new List<Texture>();
        for (var i = 0; i < 15; i++)
        {
            if (drawsTheSquares)
            {
                foreach (var square in squares)
                    queue.Use(new BatchState(square.Sheet, null, false, false, Repeat: false, IsTriangles: false), square);
            }

            pictures.Add(FrameRenderer.Capture());
        }

        var now = flag.Source.GetRaster(new Vector2(0.25f), repeat: false).Sheet;
        Assert.Equal(compacts, page.IsDisposed);
        Assert.Equal(compacts, now != page);
        Assert.True(Atlas.IsFilling(now));
        Assert.Equal(Atlas.PageBytes, Atlas.ByteCount);
        Assert.Equal(Atlas.PageBytes, Atlas.HighestByteCount);
        foreach (var picture in pictures)
        {
            for (var y = 0; y < 100; y += 3)
            {
                for (var x = 0; x < 100; x += 3)
                    Assert.Equal(before.GetPixel(x, y), picture.GetPixel(x, y));
            }
        }

        // A square shown again after its page went is painted again, on the page being filled.
        var again = squareSprites[0].Source.GetRaster(Vector2.One, repeat: false);
        Assert.Same(now, again.Sheet);
        Assert.Equal(compacts, again != squares[0]);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void TexturesStartAtTheBottomAndAreHarmlessOnceDestroyed()
    {
        using var stage = new RenderStage();
        var texture = new Texture(1, 2, [Red, Green]) { IsSmooth = false };
        var image = Add(new Image { Sprite = Sprite.FromTexture(texture) }, stage.Canvas).Stretch();
        Shows((50, 10, Red), (50, 90, Green));
        Assert.Equal(texture.Pixels, Texture.Decode(texture.EncodePng())!.Pixels);

        texture.SetPixel(0, 0, Blue);
        Shows((50, 10, Blue));

        texture.Destroy();
        Shows(Color.Black);
        Assert.False(image.Sprite.IsAlive());
        Assert.Empty(stage.Errors);
    }

    [Theory]
    [InlineData("readable first")]
    [InlineData("packed")]
    [InlineData("shown from its pixels")]
    public void ATextureThatIsOnlyShownDrawsAsBeforeAndRefusesReads(string made)
    {
        using var stage = new RenderStage();
        Color32[] pixels = [Red, new Color32(0, 255, 0, 128)];
        var readable = new Texture(1, 2, pixels) { IsSmooth = false };
        var png = readable.EncodePng();
        var texture = made switch
        {
            "packed" => Texture.Packed(1, 2, pixels, isSmooth: false),
            "shown from its pixels" => Texture.Shown(1, 2, pixels, isSmooth: false),
            _ => readable,
        };
        if (texture.IsReadable)
            texture.MakeNoLongerReadable();
        Add(new Image { Sprite = Sprite.FromTexture(texture) }, stage.Canvas).Stretch();

        Shows((50, 10, Red));
        Assert.Equal(Texture.Decode(png)!.Pixels, Texture.Decode(texture.EncodePng())!.Pixels);
        Assert.False(texture.IsReadable);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => texture.SetPixels([Blue, Blue]));
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void APictureDrawnToBeOnlyShownLooksAsOneDrawnReadableAndKeepsNoReadableCopy()
    {
        using var stage = new RenderStage();
        static void Draw(SKCanvas canvas)
        {
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(SKRect.Create(0, 0, 6, 3), red);
            using var green = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(SKRect.Create(2, 3, 4, 2), green);
        }

        // A first picture lets go of what earlier runs left unpacked, which would otherwise go during this one.
        FrameRenderer.Capture();
        var before = ArtMemory.MainMemoryBytes;
        var shown = Texture.ShownFromDrawing(6, 5, Draw, isSmooth: false);
        var readable = Texture.FromDrawing(6, 5, Draw);

        Assert.False(shown.IsReadable);
        Assert.Equal(readable.Pixels.ToArray(), Texture.Decode(shown.EncodePng())!.Pixels.ToArray());
        Add(new Image { Sprite = Sprite.FromTexture(shown) }, stage.Canvas).Stretch();
        Shows((10, 90, Red), (80, 10, Green));
        Assert.Equal(before + 6 * 5 * 4, ArtMemory.MainMemoryBytes);
        Assert.Empty(stage.Errors);
    }

    // A packed picture of one red, with the main memory counted before it and what its packed copy adds.
    private const int PackedSide = 64;
    private const long UnpackedBytes = PackedSide * PackedSide * 4;

    private static (Texture Texture, long Before, long Packed) PackedRed()
    {
        var before = ArtMemory.MainMemoryBytes;
        var texture = Texture.Packed(PackedSide, PackedSide, Enumerable.Repeat(new Color32(255, 0, 0, 255), PackedSide * PackedSide).ToArray(), isSmooth: false);
        return (texture, before, ArtMemory.MainMemoryBytes - before);
    }

    [Fact]
    public void APackedPictureUnpackedAheadIsKeptWhileWantedAndThenLetGo()
    {
        using var stage = new RenderStage();
        var (texture, before, packed) = PackedRed();
        var image = Add(new Image { Sprite = Sprite.FromTexture(texture) }, stage.Canvas).Stretch();
        Shows((50, 50, Red));

        texture.UnpackAhead();
        Assert.Equal(before + packed + UnpackedBytes, ArtMemory.MainMemoryBytes);
        Shows((50, 50, Red));

        // Out of sight, the pixels outlast a few frames, in case the picture comes back, and then go.
        image.Node.SetActive(false);
        for (var frame = 1; frame < PixelSheet.UnpackedKeptFor; frame++)
        {
            Loop.Step();
            FrameRenderer.Capture();
        }

        Assert.Equal(before + packed + UnpackedBytes, ArtMemory.MainMemoryBytes);
        for (var frame = 0; frame < 500 && ArtMemory.MainMemoryBytes > before + packed; frame++)
        {
            Loop.Step();
            FrameRenderer.Capture();
            Thread.Sleep(frame < 10 ? 0 : 10);
        }

        Assert.Equal(before + packed, ArtMemory.MainMemoryBytes);

        // Destroyed while a worker may still be unpacking it, it leaves nothing behind.
        texture.UnpackAhead();
        texture.Destroy();
        Assert.Equal(before, ArtMemory.MainMemoryBytes);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void APackedPictureUnpackedAheadGoesWithTheSceneThatWantedItAndComesBackForTheNext()
    {
        using var stage = new RenderStage();
        var (texture, before, packed) = PackedRed();
        Scene.Load("Gallery");
        FrameRenderer.Capture();
        texture.UnpackAhead();
        Assert.Equal(before + packed + UnpackedBytes, ArtMemory.MainMemoryBytes);

        // The next scene never draws it: its pixels go well before they would have outlasted their keeping.
        Scene.Load("Level");
        var frames = 0;
        for (; frames < PixelSheet.UnpackedKeptFor && ArtMemory.MainMemoryBytes > before + packed; frames++)
        {
            Loop.Step();
            FrameRenderer.Capture();
            Thread.Sleep(frames < 2 ? 0 : 10);
        }

        Assert.Equal(before + packed, ArtMemory.MainMemoryBytes);
        Assert.InRange(frames, 1, PixelSheet.UnpackedKeptFor / 2);

        // A scene that shows it draws it again, and wanted there it stays.
        Scene.Load("Gallery");
        var camera = Add(new Camera { Size = 50, Background = Color.Black }).At(50, 50);
        Add(new Image { Sprite = Sprite.FromTexture(texture) }, Add(new Canvas { Camera = camera })).Stretch();
        texture.UnpackAhead();
        Shows((50, 50, Red));
        Loop.Step();
        Shows((50, 50, Red));
        Assert.Equal(before + packed + UnpackedBytes, ArtMemory.MainMemoryBytes);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void APackedPictureShownSmallIsUnpackedAtAboutTheSizeShownAndLooksAsTheWholeOneShrunk()
    {
        using var stage = new RenderStage();

        // Red on the left, green on the right, a blue band along the top, and a corner of one-pixel black and white
        // stripes, which only an average of what each screen pixel covers shows as the grey it looks like.
        const int side = 300;
        var pixels = new Color32[side * side];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var stripe = x < 60 && y < 60 ? (byte)(x % 2 * 255) : (byte)0;
                pixels[y * side + x] = x < 60 && y < 60 ? new Color32(stripe, stripe, stripe, 255)
                    : y >= side - 60 ? new Color32(0, 0, 255, 255)
                    : x < side / 2 ? new Color32(255, 0, 0, 255) : new Color32(0, 255, 0, 255);
            }
        }

        var texture = Texture.Packed(side, side, pixels, hasMipMaps: false);
        var image = Add(new Image { Sprite = Sprite.FromTexture(texture) }, stage.Canvas).Stretch();

        // A third of its size on screen: a step of a half octave above that, 106 pixels across, is unpacked.
        var picture = FrameRenderer.Capture();
        Shows(picture, (30, 50, Red), (80, 50, Green), (50, 95, Blue), (80, 95, Blue), (40, 30, Red));
        var grey = (Color)picture.GetPixel(10, 10);
        Assert.InRange(grey.R, 0.4f, 0.6f);
        Assert.Equal(106L * 106 * 4, ArtMemory.MainMemoryParts.Unpacked);

        // Another picture of that size, wanted before it is first shown, is unpacked at the size its like was shown.
        var next = Texture.Packed(side, side, pixels, hasMipMaps: false);
        next.UnpackAhead();
        Assert.Equal(2, ArtMemory.UnpackedKinds.Where(kind => kind.Kind.StartsWith("106x106", StringComparison.Ordinal)).Sum(kind => kind.Count));
        Assert.Equal(2L * 106 * 106 * 4, ArtMemory.MainMemoryParts.Unpacked);

        // Shown at its own size, it draws from its whole pixels again, and its smaller ones go, once the whole ones are
        // unpacked: until then the smaller ones stand in, so that no frame shows a gap.
        image.Node.At(Anchor.LowerLeft).Sized(side);
        picture = FrameRenderer.Capture();
        for (var frame = 0; frame < 500 && ((Color)picture.GetPixel(11, 10)).R < 0.9f; frame++)
        {
            Thread.Sleep(10);
            Loop.Step();
            picture = FrameRenderer.Capture();
        }

        Shows(picture, (10, 10, Color.Black), (11, 10, Color.White), (90, 80, Red));
        Assert.Equal(1, ArtMemory.UnpackedKinds.Where(kind => kind.Kind.StartsWith("106x106", StringComparison.Ordinal)).Sum(kind => kind.Count));

        texture.Destroy();
        next.Destroy();
        Assert.Equal(0, ArtMemory.MainMemoryParts.Unpacked);
        Assert.False(image.Sprite.IsAlive());
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void ASpritesPixelsCanBeRead()
    {
        var pixels = Flag().ToTexture();

        Assert.Equal<Color>([Red, Green, Blue], [pixels.GetPixel(0, 0), pixels.GetPixel(39, 0), pixels.GetPixel(0, 39)]);
    }

    [Fact]
    public void GeneratedArtIsWrittenOnceAndNeedsNoNamespace()
    {
        var sprite = Art.Generate("tests/red", () => "<svg viewBox='10 10 4 4'><rect x='10' y='10' width='2' height='4' fill='red'/></svg>");

        Assert.Same(sprite, Art.Generate("tests/red", () => ""));
        Assert.Equal<Color>([Red, Color.Clear], [sprite.ToTexture().GetPixel(1, 0), sprite.ToTexture().GetPixel(2, 0)]);
    }

    // Each draws a 4 by 4 picture whose left half is red, whatever its root's opening tag holds or what stands before it.
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="2" height="4" fill="#f00"/></svg>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="2" height="4" fill="#f00"/></svg>""")]
    [InlineData("""<svg xmlns='http://www.w3.org/2000/svg' width='4px' viewBox='0 0 4 4' height = '4px'><rect width="2" height="4" fill="#f00"/></svg>""")]
    [InlineData("""
        <?xml version="1.0"?>
        <!-- <svg width="40" height="40"> -->
        <!DOCTYPE svg>
        <svg data-note='a > b, "c"' xmlns="http://www.w3.org/2000/svg"
             viewBox="0 0 4 4"  ><rect width="2" height="4" fill="#f00"/></svg>
        <!-- the end -->
        """)]
    [InlineData("""<!DOCTYPE svg [ <!ENTITY red "#f00"> ]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><rect width="2" height="4" fill="#f00"/></svg>""")]
    public void AnSvgDrawsAtTheSizeItsRootGivesWhateverItsOpeningTagHolds(string svg)
    {
        var art = new SvgArt(svg, "half");
        using var bitmap = new SKBitmap(4, 4);
        using (var canvas = new SKCanvas(bitmap))
            art.Draw(canvas);

        Assert.Equal((new Vector2(4, 4), SKColors.Red, SKColors.Empty), (art.Size, bitmap.GetPixel(1, 3), bitmap.GetPixel(2, 0)));
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 9 9'><g></svg>", "'g'")]
    [InlineData("<svg/>", "viewBox")]
    [InlineData("<!-- a --><rect width='1' height='1'/>", "<svg>")]
    [InlineData("<svg viewBox='0 0 9 9'/><svg viewBox='0 0 9 9'/>", "root")]
    [InlineData("<svg viewBox='0 0 9 9' data-border='1 2'/>", "data-border")]
    [InlineData("<svg viewBox='0 0 9 9' data-largest='0'/>", "data-largest")]
    public void ABadDocumentNamesItselfAndTheFault(string svg, string fault)
    {
        var message = Assert.Throws<FormatException>(() => Sprite.FromSvg(svg, "ui/coin")).Message;

        Assert.Contains("ui/coin", message);
        Assert.Contains(fault, message);
    }

    private sealed class Settling(Sprite picture) : Graphic
    {
        private bool _drawnBefore;

        protected override void OnDraw(Painter painter)
        {
            if (_drawnBefore)
                painter.DrawSprite(picture, Node.Rect, Color);
            _drawnBefore = true;
        }
    }
}
