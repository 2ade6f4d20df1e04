/*
 * Checks what drawables look like by rendering small scenes and reading pixels back, through Shows
 * or FrameRenderer.Capture. The stage shows 100 by 100 units on as many pixels, with y growing
 * upwards, so a world position can be read as a pixel. Some tests compare two captures of one
 * scene, with and without a mask or an opaque cover, instead of naming colours. Others count draw
 * calls, allocated bytes or calls of OnDraw, for which the small Panel and Face classes at the end
 * stand in as drawables.
 */
using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class DrawingTests
{
    [Fact]
    public void SpritesStandUprightAndFlipAboutTheirPivot()
    {
        using var stage = new RenderStage();
        // The flag is 40 by 40 with its pivot in the lower left corner, so it covers 50 to 90 both
        // ways: red and green side by side, blue above them.
        var flag = Add(new SpriteRenderer { Sprite = Flag("data-ppu='1' data-pivot='0 0'") }).At(50, 50);
        Shows((55, 55, Red), (85, 55, Green), (55, 85, Blue), (45, 55, Color.Black));

        flag.FlipX = true;
        Shows((45, 55, Red), (15, 55, Green), (45, 85, Blue));

        flag.Enabled = false;
        // Flipping about the pivot at x 50 moves the flag to 10 to 50, and the bounds still say so
        // while the renderer is disabled.
        Assert.Equal(new Rect(10, 50, 40, 40), flag.Bounds);
    }

    [Fact]
    public void SlicesKeepTheirBordersAndTilesRepeat()
    {
        using var stage = new RenderStage();
        // The blue band is 12 high in the flag and, as a border, stays 12 high when the image is
        // stretched to 100: it begins at 88, so 93 is blue and 86 is still red.
        var image = Add(new Image { Sprite = Flag("data-border='0 12 0 0'") }, stage.Canvas).Stretch();
        Shows((10, 93, Blue), (10, 86, Red));

        image.Type = ImageType.Tiled;
        Shows((10, 10, Red), (30, 10, Green), (50, 10, Red), (50, 35, Blue), (70, 50, Green));
    }

    /// <summary>
    /// With 0.3 filled, the straight methods end after 30 of 100 pixels. The round ones start at
    /// the top and sweep 108 degrees: (95, 45) lies about 96 degrees clockwise and is filled, (60,
    /// 10) about 166 and is not.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.LeftToRight, 10, 50, 40, 50)]
    [InlineData(FillMethod.TopToBottom, 50, 90, 50, 60)]
    [InlineData(FillMethod.Clockwise, 95, 45, 60, 10)]
    [InlineData(FillMethod.Anticlockwise, 5, 95, 60, 90)]
    public void AFilledImageShowsItsShare(FillMethod method, int insideX, int insideY, int outsideX, int outsideY)
    {
        using var stage = new RenderStage();
        Add(new Image { Type = ImageType.Filled, FillMethod = method, FillAmount = 0.3f }, stage.Canvas).Stretch();

        Shows((insideX, insideY, Color.White), (outsideX, outsideY, Color.Black));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f, 0.75f)]
    public void ASmoothSpriteAtItsOwnSizeShowsItsTexelsOnWholePixelsAndBlendsThemBetween(float offset, float redAtFifty, float blueAtFifty)
    {
        using var stage = new RenderStage();
        // Four texels around x 50 span 48 to 52. Moved by 0.25, the centre of pixel 50 falls at
        // 2.25 in the texture, between the centres of the last red texel at 1.5 and the first blue
        // one at 2.5, which gives a quarter of red and three quarters of blue.
        var texture = new Texture(4, 1, [new Color32(255, 0, 0, 255), new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 255), new Color32(0, 0, 255, 255)]);
        Add(new SpriteRenderer { Sprite = Sprite.FromTexture(texture, pixelsPerUnit: 1) }).At(50 + offset, 50.5f);
        Shows((49, 50, Red), (50, 50, new Color(redAtFifty, 0, blueAtFifty)), (51, 50, Blue));
    }

    [Fact]
    public void GreyscaleAndAdditiveChangeOnlyTheirOwnDrawable()
    {
        using var stage = new RenderStage();
        Square(Red);
        Add(new Image { Color = Green, Greyscale = true }, stage.Canvas).Sized(20).At(-30, 0).Node.Add(Lift());
        Add(new Image { Color = Blue, Additive = true }, stage.Canvas).Sized(20).At(30, 0).Node.Add(Lift());

        Shows((20, 50, new Color(0.59f, 0.59f, 0.59f)), (50, 50, Red), (80, 50, new Color(1, 0, 1)));

        // Lifts each image above the square, which covers the screen at order 0. Additive blue
        // over red then gives (1, 0, 1), and grey green gives 0.59.
        static Canvas Lift() => new() { OverrideSorting = true, SortingOrder = 1 };
    }

    [Fact]
    public void GreyVectorArtDrawsFromGreyRastersInOneCallWithItsColouredNeighbour()
    {
        using var stage = new RenderStage();
        var flag = Flag("data-ppu='1' data-pivot='0 0'");
        Add(new SpriteRenderer { Sprite = flag }).At(10, 50);
        Add(new SpriteRenderer { Sprite = flag, Greyscale = true }).At(55, 50);

        // Red, green and blue turn into greys of 0.3, 0.59 and 0.11. The single draw call shows
        // that the grey flag does not split the batch.
        Shows((15, 55, Red), (60, 55, new Color(0.3f, 0.3f, 0.3f)), (90, 55, new Color(0.59f, 0.59f, 0.59f)), (60, 85, new Color(0.11f, 0.11f, 0.11f)));
        Assert.Equal(1, FrameRenderer.DrawCalls);
    }

    [Fact]
    public void ABoxHasRoundCornersAGradientAndAnOutline()
    {
        using var stage = new RenderStage();
        Add(new Box { Radius = 30, Fill = Red, BottomFill = Blue, Outline = Green, OutlineWidth = 6 }, stage.Canvas).Stretch();

        // The corner's arc is centred on (30, 30) with radius 30. The point (3, 3) is about 38
        // away and stays empty; (10, 10) is about 28 away and falls on the outline, which takes
        // the outer 6.
        Shows((3, 3, Color.Black), (50, 2, Green), (10, 10, Green));
        Shows((50, 50, new Color(0.5f, 0, 0.5f)), (50, 85, new Color(0.87f, 0, 0.13f)));
    }

    [Fact]
    public void TilemapsMeshesAndSpriteMasksDrawWhereTheyShould()
    {
        using var stage = new RenderStage();
        var mask = Add(new SpriteMask { Sprite = ParticleSprites.Dot, Area = new Rect(0, 0, 100, 100), Inverted = true });
        var map = Add(new Tilemap { CellSize = new Vector2(50) }, mask);
        // The point (60, 10) falls in the cell that covers 50 to 100 by 0 to 50, so (5, 5) has no
        // tile and stays black.
        map.SetTile(map.WorldToCell(new Vector2(60, 10)), Sprite.White, Red);
        var mesh = new Mesh();
        // The second rectangle picks a part of the sprite that is wholly green, so the quad has
        // one colour.
        mesh.AddQuad(new Rect(0, 50, 100, 50), new Rect(0.6f, 0.1f, 0.3f, 0.3f));
        Add(new MeshRenderer { Mesh = mesh, Sprite = Flag() }, mask);
        Shows((95, 5, Red), (5, 5, Color.Black), (5, 95, Green), (60, 40, Color.Black));

        // The dot covers the middle of its area. Inverted, the mask showed only what lies outside
        // the dot; now the corners vanish and the middle appears. Mesh.Contains, asked below, goes
        // by the triangles and knows nothing of the mask.
        mask.Inverted = false;
        Shows((95, 5, Color.Black), (60, 40, Red), (40, 60, Green));
        Assert.True(mesh.Contains(new Vector2(10, 60)));
        Assert.False(mesh.Contains(new Vector2(10, 40)));
    }

    private static readonly (int X, int Y)[] Neighbours = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false, true)]
    public void AMaskOfRectanglesShowsWhatLiesBelowItAtThePixelsWhoseCentresItCovers(bool inverted, bool wholeSprites, bool onePiece = false)
    {
        using var stage = new RenderStage();
        // The pieces overlap, end between pixels and in one case reach past the screen's edge, so
        // a pixel under two pieces must still be drawn only once.
        Rect[] pieces = onePiece ? [new(20.3f, 30.7f, 45.6f, 40.2f)]
            : [new(10.3f, 20.2f, 60.6f, 30.1f), new(25.7f, 5.2f, 20.4f, 90.1f), new(70.25f, 60.75f, 40, 20), new(30.1f, 40.6f, 10, 5)];
        var mask = Add(onePiece ? new SpriteMask { Area = pieces[0], Inverted = inverted } : new SpriteMask { Pieces = pieces, Inverted = inverted });
        var flag = Flag("data-ppu='0.5' data-pivot='0 0'");
        // The turned sprite and the mesh have slanted edges that the mask cuts through, while the
        // half clear sprite would show anything drawn twice.
        Add(new SpriteRenderer { Sprite = flag }, mask).At(12.4f, 3.7f).Rotated(wholeSprites ? 0 : 17);
        Add(new SpriteRenderer { Sprite = flag, Color = new Color(1, 1, 1, 0.6f) }, mask).At(40.6f, 45.1f);
        var mesh = new Mesh();
        mesh.Vertices.AddRange([new(new(5, 90), new(0, 0), Red), new(new(95, 85), new(1, 0), Blue), new(new(60, 10), new(0.5f, 1), Color.White)]);
        mesh.Triangles.AddRange([0, 1, 2]);
        Add(new MeshRenderer { Mesh = mesh, Sprite = Sprite.White, SortingOrder = wholeSprites ? 1 : -1 }, mask);
        var masked = FrameRenderer.Capture();
        mask.Enabled = false;
        // The unmasked picture serves as the reference: where the mask lets a pixel through it
        // must match this one, elsewhere it must be black.
        var whole = FrameRenderer.Capture();

        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                // A pixel counts by its centre. The first piece runs from 10.3 to 70.9 across, so
                // it takes pixel 10 (centre 10.5) up to pixel 70 (centre 70.5), and not pixel 9.
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                var expected = pieces.Any(piece => piece.Contains(centre)) != inverted ? whole.GetPixel(x, y) : new Color32(0, 0, 0, 255);
                var seen = masked.GetPixel(x, y);

                // A triangle cut in two has corners of its own, which the rasteriser rounds to a fraction of a pixel: a
                // pixel whose centre lies on a slanted edge may fall to either side.
                var onEdge = Neighbours.Any(step => Difference(whole.GetPixel(Math.Clamp(x + step.X, 0, 99), Math.Clamp(y + step.Y, 0, 99)), whole.GetPixel(x, y)) > 30);
                Assert.True(Difference(seen, expected) <= 3 || onEdge, $"Expected {expected} at ({x}, {y}) but saw {seen}.");
            }
        }

        static int Difference(Color32 a, Color32 b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
    }

    [Fact]
    public void ANodeCanBePicturedOffScreen()
    {
        using var stage = new RenderStage();
        Square(Color.White);
        var image = Add(new Image { Sprite = Flag(), PreserveAspect = true }, stage.Canvas).Sized(20, 10).At(500, 0);

        // The 20 by 10 node is pictured at four times its size. The square flag keeps its shape
        // and fills only 20 to 60 across, so (5, 5) is clear; were the rest of the scene in the
        // picture, the white square could show there.
        var picture = FrameRenderer.Capture(image, new Vector2Int(80, 40));

        Assert.Equal(Red, (Color)picture.GetPixel(30, 5));
        Assert.Equal(Color.Clear, (Color)picture.GetPixel(5, 5));
    }

    [Fact]
    public void AFailingDrawableIsLoggedAndTheRestIsDrawn()
    {
        using var stage = new RenderStage();
        // The third index, 7, points past the two vertices, so drawing this mesh fails.
        Add(new MeshRenderer { Mesh = new Mesh { Vertices = { new(default), new(new Vector2(9)) }, Triangles = { 0, 1, 7 } } });
        Square(Red);

        Shows(Red);
        Assert.Single(stage.Errors);
    }

    [Fact]
    public void ASceneAtRestBatchesAndAllocatesNothing()
    {
        using var stage = new RenderStage();
        var flag = Flag("data-ppu='8'");
        for (var i = 0; i < 200; i++)
            Add(new SpriteRenderer { Sprite = flag }).At(i, i);
        var mask = Add(new RectMask { Radius = 5 }, stage.Canvas).Sized(80);
        Add(new Box { Radius = 8, OutlineWidth = 2 }, mask).Sized(50);
        Add(new Image { Type = ImageType.Filled, FillMethod = FillMethod.Clockwise, FillAmount = 0.7f }, mask).Sized(20);
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        var canvas = surface.Canvas;
        // The first run does the work that is kept from frame to frame, so that the second,
        // measured one shows a scene at rest.
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // More than 200 drawables have to share these few calls.
        Assert.InRange(FrameRenderer.DrawCalls, 2, 4);

        void Frames()
        {
            for (var i = 0; i < 5; i++)
            {
                Loop.Step();
                FrameRenderer.Draw(canvas);
            }
        }
    }

    // Edges and corners where neighbours meet on a pixel's centre, worked out by sums that differ in their last digits.
    [Theory]
    [InlineData(3.3f, 0, 0)]
    [InlineData(3.3f, 0.1f, 0)]
    [InlineData(10.1f, 0, 0)]
    [InlineData(7.3f, 0.37f, 0)]
    [InlineData(3.3f, 0, 90)]
    public void TilesThatMeetLeaveNoGapAndNoOverlap(float cell, float offset, float turn)
    {
        using var stage = new RenderStage();
        // Turned by 90 degrees the tiles spread to the left of the map's corner, so the map then
        // starts at x 100 to cover the screen.
        var map = ScreenOfTiles(cell, Color.White.WithAlpha(0.5f));
        (map.Node.Position, map.Node.Rotation) = (new Vector2(turn == 0 ? offset : 100 + offset, offset), turn);

        // Half clear white over black gives 128. A gap would show 0 and an overlap about 191, both
        // far outside the tolerance of 2. The outermost pixels are skipped, since an offset map
        // may not cover them.
        var picture = FrameRenderer.Capture();
        for (var x = 1; x < 99; x++)
        {
            for (var y = 1; y < 99; y++)
                Assert.True(Math.Abs(picture.GetPixel(x, y).R - 128) <= 2, $"({x}, {y}) shows {(Color)picture.GetPixel(x, y)}.");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABatchOfManyTrianglesIsDrawnWhole(bool leadingTriangle)
    {
        using var stage = new RenderStage();

        // A lone triangle first puts the quads out of step with the parts, so that one would fall across a part's end.
        if (leadingTriangle)
        {
            var mesh = new Mesh { Vertices = { new(new(0, 0), default, Red), new(new(0, 1), default, Red), new(new(1, 0), default, Red) } };
            mesh.Triangles.AddRange([0, 1, 2]);
            Add(new MeshRenderer { Mesh = mesh, Sprite = Sprite.White });
        }

        // 50 by 50 tiles make 2500 quads. The loops below read the odd pixels, one in each tile of
        // 2 by 2, so a single lost tile is found.
        var map = ScreenOfTiles(2, Red);
        (map.Node.Position, map.Node.Rotation) = (new Vector2(100, 0), 90);

        // More than the library is handed at once, and every one shows.
        var picture = FrameRenderer.Capture();
        for (var x = 1; x < 100; x += 2)
        {
            for (var y = 1; y < 100; y += 2)
                Assert.Equal(Red, (Color)picture.GetPixel(x, y));
        }
    }

    // A grid of corners shared by the triangles on each side: few enough to go once each, or too many for one call.
    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    public void AMeshWhoseTrianglesShareCornersIsDrawnWhole(int cells)
    {
        using var stage = new RenderStage();
        var mesh = new Mesh();
        var step = 100f / cells;
        for (var y = 0; y <= cells; y++)
        {
            for (var x = 0; x <= cells; x++)
                mesh.Vertices.Add(new Vertex(new Vector2(x, y) * step, Vector2.Zero, Red));
        }

        for (var y = 0; y < cells; y++)
        {
            for (var x = 0; x < cells; x++)
            {
                // A row holds one corner more than it has cells. With 3 cells, x 1 and y 2 give 2
                // * 4 + 1 = 9, and the cell's triangles are 9, 13, 14 and 9, 14, 10.
                var first = y * (cells + 1) + x;
                mesh.Triangles.AddRange(first, first + cells + 1, first + cells + 2, first, first + cells + 2, first + 1);
            }
        }

        Add(new MeshRenderer { Mesh = mesh });
        var picture = FrameRenderer.Capture();
        for (var x = 1; x < 100; x += 3)
        {
            for (var y = 1; y < 100; y += 3)
                Assert.Equal(Red, (Color)picture.GetPixel(x, y));
        }
    }

    [Fact]
    public void WhatAnOpaqueCoverOfTheScreenHidesIsNotDrawn()
    {
        using var stage = new RenderStage();
        // The masks are bits: 1 is layer 0 and 2 is layer 1. The panel behind is thus drawn only
        // by the second camera, which comes first, and the cover must hide it across cameras.
        stage.Camera.LayerMask = 1;
        Add(new Camera { Size = 50, Depth = -1, Background = Red, LayerMask = 2 }).At(50, 50);
        var behind = Add(new Panel { Color = Red });
        behind.Node.Layer = 1;
        var under = Add(new Panel { Color = Blue, SortingOrder = -1 });
        var holder = Scene.Add(new Node("holder"));
        var cover = Add(new Panel { Color = Green, IsOpaque = true }, holder);
        var over = Add(new Panel { Color = Color.White, Area = new Rect(0, 0, 10, 10), SortingOrder = 1 });
        var mask = Add(new SpriteMask { Sprite = Sprite.White, Area = new Rect(0, 0, 100, 100) });
        RenderSettings.Multisamples = 4;

        Shows((50, 50, Green), (5, 5, Color.White));
        Assert.Equal((0, 0, 1), (behind.Draws, under.Draws, over.Draws));

        // Short of the whole screen, in place, opaque, unmasked and drawn straight onto it, it hides nothing.
        Action[] uncovered =
        [
            () => cover.Additive = true,
            () => cover.Node.Rotation = 3,
            () => cover.IsOpaque = false,
            () => cover.Node.SetParent(mask.Node),
            () => stage.Camera.AllowMultisampling = true,
            () => cover.Node.Position = new Vector2(10, 0),
        ];
        foreach (var uncover in uncovered)
        {
            (cover.Node.Position, cover.Node.Rotation, cover.IsOpaque, cover.Additive) = (default, 0, true, false);
            cover.Node.SetParent(holder);
            stage.Camera.AllowMultisampling = false;
            uncover();
            (behind.Draws, under.Draws) = (0, 0);
            FrameRenderer.Capture();
            Assert.Equal((1, 1), (behind.Draws, under.Draws));
        }

        Shows((5, 50, Blue), (50, 50, Green));
    }

    [Fact]
    public void WhatAnOpaqueDrawableHidesOfThoseBeforeItIsLeftOutAndTheRestLooksTheSame()
    {
        using var stage = new RenderStage();
        Add(new Box { Radius = 4, Fill = Red, BottomFill = Blue, Outline = Color.White, OutlineWidth = 3 }, stage.Canvas).Stretch();
        Add(new SpriteRenderer { Sprite = Flag("data-ppu='1'"), SortingOrder = 1 }).At(40, 45).Scaled(1.7f);
        // The edges lie between pixels, so leaving out too much beneath the cover would show along
        // them.
        var cover = Add(new Panel { Color = Green, Area = new Rect(27.3f, 18.6f, 45, 50), SortingOrder = 2 });
        var shown = Capture();

        // A gradient cut round the cover may round its colours a step the other way, which no one can see.
        cover.IsOpaque = true;
        AlikeAs(shown, Capture());

        // A cover that claims more than it paints shows what was left out beneath it, and nowhere else.
        cover.Color = Green.WithAlpha(0.5f);
        var seeThrough = Capture();
        cover.IsOpaque = false;
        var honest = Capture();
        // The index is y * 100 + x, so this is the pixel (35, 40) beneath the cover. A difference
        // proves that something really was left out there.
        Assert.NotEqual(honest[(40 * 100) + 35], seeThrough[(40 * 100) + 35]);
        AlikeAs(honest, seeThrough, (x, y) => x < 27 || x > 72 || y < 18 || y > 69);

        // Moved off what it hid, it hides nothing there any more.
        (cover.IsOpaque, cover.Color) = (true, Green);
        cover.Node.Position = new Vector2(-60, 0);
        var moved = Capture();
        cover.IsOpaque = false;
        AlikeAs(Capture(), moved);

        // Under a mask with round corners it hides only what the mask lets through whole.
        cover.Enabled = false;
        // The pixel (3, 3) lies outside the rounded corner, so the face does not paint it and what
        // is below must still be drawn there. The pixel (50, 50) lies well inside.
        var mask = Add(new RectMask { Radius = 20 }, stage.Canvas).Stretch();
        mask.Node.Add(new Canvas { OverrideSorting = true, SortingOrder = 2 });
        var face = Add(new Face { Color = Green }, mask.Node).Stretch();
        var masked = Capture();
        Shows(FrameRenderer.Capture(), (50, 50, Green));
        Assert.NotEqual(masked[(50 * 100) + 50], masked[(3 * 100) + 3]);
        face.IsOpaque = true;
        AlikeAs(masked, Capture());
        face.Color = Green.WithAlpha(0.5f);
        var maskedSeeThrough = Capture();
        face.IsOpaque = false;
        var maskedHonest = Capture();
        Assert.NotEqual(maskedHonest[(40 * 100) + 35], maskedSeeThrough[(40 * 100) + 35]);
        Assert.Equal(maskedHonest[(3 * 100) + 3], maskedSeeThrough[(3 * 100) + 3]);
        Assert.Empty(stage.Errors);

        static Color32[] Capture() => FrameRenderer.Capture().Pixels.ToArray();

        // Allows each channel to be off by one, and checks only the pixels for which where, if
        // given, is true.
        static void AlikeAs(Color32[] expected, Color32[] seen, Func<int, int, bool>? where = null)
        {
            for (var i = 0; i < expected.Length; i++)
            {
                if (where?.Invoke(i % 100, i / 100) == false)
                    continue;

                var (a, b) = (expected[i], seen[i]);
                var off = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
                Assert.True(off <= 1, $"({i % 100}, {i / 100}) was {a} and is {b}.");
            }
        }
    }

    /// <summary>Enough square tiles to cover the screen from the map's corner.</summary>
    private static Tilemap ScreenOfTiles(float cell, Color color)
    {
        var map = Add(new Tilemap { CellSize = new Vector2(cell) });
        // The count rounds up, so the last tile reaches past the screen: a cell of 3.3 gives 31
        // tiles, up to 102.3.
        for (var x = 0; x < 100 / cell; x++)
        {
            for (var y = 0; y < 100 / cell; y++)
                map.SetTile(new Vector2Int(x, y), Sprite.White, color);
        }

        return map;
    }

    /// <summary>A graphic of one colour that may say that it is opaque.</summary>
    private sealed class Face : Graphic
    {
        /// <summary>
        /// A claim that is independent of the colour, so a test can call a half clear face opaque
        /// and see what was left out beneath it.
        /// </summary>
        public bool IsOpaque;

        public override Rect? OpaqueArea => IsOpaque ? Node.Rect : null;

        protected override void OnDraw(Painter painter) => painter.DrawRect(Node.Rect, Color);
    }

    /// <summary>A plain rectangle that counts how often it is drawn.</summary>
    private sealed class Panel : Renderer
    {
        /// <summary>
        /// Goes up once for each drawing, so 0 after a frame means that the panel was left out as
        /// hidden.
        /// </summary>
        public int Draws;
        public Rect Area = new(0, 0, 100, 100);
        public bool IsOpaque;

        public override Rect LocalBounds => Area;

        public override Rect? OpaqueArea => IsOpaque ? Area : null;

        protected override void OnDraw(Painter painter)
        {
            Draws++;
            painter.DrawRect(Area, Color);
        }
    }
}
