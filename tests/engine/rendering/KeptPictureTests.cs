/*
 * Tests layers that keep what they painted as a picture, by two measures: the colours at chosen
 * points of a drawn frame, and the number of paints so far. A RenderStage comes first in each, as
 * helpers such as Add and Shows take no stage and reach it through static state. Typically a test
 * draws, reads the count, edits and draws again: the colours must be the new ones, and the count
 * must rise after a change and stand still on a repeat. Neighbouring kept layers share one
 * picture, so a count read from one also rises when another changes. The last test instead
 * compares a kept board with the same one drawn straight.
 */
using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

public sealed class KeptPictureTests
{
    /// <summary>
    /// The count is pinned at each step, so a needless paint fails just as a missed one does. A
    /// tile's colour, a new tile, the layer's colour, the camera and the screen size cost one paint
    /// each.
    /// </summary>
    [Fact]
    public void AKeptLayerIsPaintedAgainOnlyWhenWhatItShowsChanges()
    {
        using var stage = new RenderStage();
        var map = Add(new Tilemap { CellSize = new Vector2(50), KeepsPicture = true });
        map.SetTile(new Vector2Int(0, 0), Sprite.White, Red);
        map.SetTile(new Vector2Int(1, 0), Sprite.White, Green);
        var front = Square(Blue, order: 1);
        // At scale 20 the front square spans 40 to 60, clear of the probes at 25 and 75.
        front.Node.LocalScale = new Vector2(20);

        // Drawn between what lies behind and what lies in front, and kept while nothing changes.
        Shows((25, 25, Red), (75, 25, Green), (50, 50, Blue), (25, 75, Color.Black));
        Assert.Equal(1, Paints());
        for (var i = 0; i < 3; i++)
            Shows((25, 25, Red), (75, 25, Green), (50, 50, Blue));
        Assert.Equal(1, Paints());

        map.SetColor(new Vector2Int(0, 0), Blue);
        Shows((25, 25, Blue), (75, 25, Green));
        Assert.Equal(2, Paints());

        map.SetTile(new Vector2Int(0, 1), Sprite.White, Green);
        Shows((25, 75, Green));
        Assert.Equal(3, Paints());

        // The layer's colour multiplies the tile's: green (0, 1, 0) times 0.5 gives (0, 0.5, 0).
        map.Color = new Color(0.5f, 0.5f, 0.5f);
        Shows((75, 25, new Color(0, 0.5f, 0)));
        Assert.Equal(4, Paints());

        // The view's centre moves from x = 50 to 100, so the probe at 25 now looks at x = 75, the
        // green tile, and the one at 75 looks at x = 125, where there is no tile.
        stage.Camera.Node.Position = new Vector2(100, 50);
        Shows((25, 25, new Color(0, 0.5f, 0)), (75, 25, Color.Black));
        Assert.Equal(5, Paints());

        // Twice as wide, the view runs from 0 to 200 around the camera at 100, so x = 20 falls on
        // the blue tile, halved by the layer's colour.
        Screen.Size = new Vector2Int(200, 100);
        Shows((20, 25, new Color(0, 0, 0.5f)));
        Assert.Equal(6, Paints());
        Shows((20, 25, new Color(0, 0, 0.5f)));
        Assert.Equal(6, Paints());

        // Goes through map.Kept afresh at each call and needs it not to be null, so a frame must
        // have been drawn first.
        int Paints() => map.Kept!.Paints;
    }

    /// <summary>
    /// The count is read from the map, which itself never changes here, yet it must rise by one for
    /// each frame that follows a change to either piece.
    /// </summary>
    [Fact]
    public void NeighboursInTheOrderShareOnePictureThatIsPaintedAgainWhereOneOfThemChanges()
    {
        using var stage = new RenderStage();
        var map = Add(new Tilemap { CellSize = new Vector2(10), KeepsPicture = true });
        for (var x = 0; x < 10; x++)
            map.SetTile(new Vector2Int(x, 0), Sprite.White, Blue);
        // At scale 30 the pieces span 10 to 40 and 60 to 90 across, and 35 to 65 in y, clear of
        // each other and of the row of tiles at 0 to 10.
        var left = Piece(Red, 25, order: 1);
        var right = Piece(Green, 75, order: 2);

        Shows((25, 50, Red), (75, 50, Green), (5, 5, Blue), (50, 50, Color.Black));
        Assert.Same(map.Kept, right.Kept);
        var paints = map.PicturePaints;
        Shows((25, 50, Red), (75, 50, Green));
        Assert.Equal(paints, map.PicturePaints);

        // Moved, gone and back again: where a piece was and where it is are both painted afresh.
        right.Node.Position = new Vector2(75, 25);
        Shows((75, 25, Green), (75, 50, Color.Black), (25, 50, Red), (75, 5, Blue));
        right.Enabled = false;
        Shows((75, 25, Color.Black), (25, 50, Red));
        // Two edits before one frame, which together cost a single paint in the sum at the end.
        right.Enabled = true;
        // The pieces now overlap: right spans 15 to 45 and left 10 to 40, so 28 lies in both, 12
        // only in left and 43 only in right.
        right.Node.Position = new Vector2(30, 50);
        Shows((28, 50, Green), (12, 50, Red));

        // Over one another, the order decides, and a change of order alone is seen.
        right.SortingOrder = 0;
        Shows((28, 50, Red), (43, 50, Green));
        right.SortingOrder = 2;
        Shows((28, 50, Green));
        left.Color = Blue;
        Shows((12, 50, Blue), (28, 50, Green), (75, 5, Blue));
        // Six frames followed a change: right moved, disabled, enabled and moved, put at order 0,
        // put at order 2, and left recoloured.
        Assert.Equal(paints + 6, map.PicturePaints);

        static SpriteRenderer Piece(Color color, float x, int order)
        {
            var piece = Add(new SpriteRenderer { Sprite = Sprite.White, Color = color, SortingOrder = order, KeepsPicture = true }).Scaled(30);
            piece.Node.Position = new Vector2(x, 50);
            return piece;
        }
    }

    /// <summary>
    /// An additive layer gets its colour from what lies behind it, so it must end up without a
    /// picture even though KeepsPicture is set.
    /// </summary>
    [Fact]
    public void AGlowIsNotKeptAndADestroyedLayerLetsGoOfItsPicture()
    {
        using var stage = new RenderStage();
        Square(Red);
        // Added to the red behind, (1, 0, 0), this green gives (1, 1, 0); drawn plainly it would
        // show green alone.
        var glow = Add(new SpriteRenderer { Sprite = Sprite.White, Color = Green, Additive = true, KeepsPicture = true, SortingOrder = 1 });
        glow.Node.LocalScale = new Vector2(100);
        glow.Node.Position = new Vector2(50);
        var map = Add(new Tilemap { CellSize = new Vector2(50), KeepsPicture = true, SortingOrder = 2 });
        map.SetTile(default, Sprite.White, Blue);

        Shows((50, 75, new Color(1, 1, 0)), (25, 25, Blue));
        Assert.Null(glow.Kept);
        Assert.NotNull(map.Kept);

        // Kept is read only after another frame, so the test does not pin whether the picture goes
        // at once or with the next drawing.
        map.DestroyNow();
        Shows((25, 25, new Color(1, 1, 0)));
        Assert.Null(map.Kept);
    }

    /// <summary>
    /// Neither the map nor its tile changes, only the mask above it, so a picture judged by its own
    /// layer alone would go stale. The final count of 2 is one paint for each shape of the mask.
    /// </summary>
    [Fact]
    public void AKeptLayerFollowsTheShapeOfItsMask()
    {
        using var stage = new RenderStage();
        var mask = Add(new SpriteMask { Area = new Rect(0, 0, 100, 100), Pieces = [new Rect(0, 0, 50, 100)] });
        var map = Add(new Tilemap { CellSize = new Vector2(100), KeepsPicture = true }, mask);
        map.SetTile(default, Sprite.White, Red);
        Shows((25, 50, Red), (75, 50, Color.Black));

        mask.Pieces = [new Rect(50, 0, 50, 100)];
        Shows((25, 50, Color.Black), (75, 50, Red));
        Assert.Equal(2, map.PicturePaints);
    }

    [Fact]
    public void AKeptLayerThatReachesPastItsMaskShowsAllThatTheMaskLetsThrough()
    {
        using var stage = new RenderStage();
        Square(Green);
        // The mask spans 10 to 40 across and 55 to 90 in y. The probes near its edges lie one to
        // three units inside or outside, so a picture shifted or cut short by a few units fails.
        var mask = Add(new SpriteMask { Area = new Rect(10, 55, 30, 35) });
        var map = Add(new Tilemap { CellSize = new Vector2(10), KeepsPicture = true, SortingOrder = 1 }, mask);
        // Cells -5 to 14 of size 10 cover -50 to 150, past both the mask and the view on all
        // sides.
        for (var x = -5; x < 15; x++)
        {
            for (var y = -5; y < 15; y++)
                map.SetTile(new Vector2Int(x, y), Sprite.White, Red);
        }

        Shows((11, 56, Red), (38, 88, Red), (25, 70, Red), (8, 70, Green), (25, 52, Green), (25, 92, Green), (25, 25, Green));

        // Seen from elsewhere, the mask and the layer move together.
        stage.Camera.Node.Position = new Vector2(40, 60);
        // The camera went from (50, 50) to (40, 60), which shifts what is seen by (10, -10): the
        // inner probe (11, 56) is now at (21, 46), and the outer one (8, 70) at (18, 60).
        Shows((21, 46, Red), (48, 78, Red), (18, 60, Green), (35, 42, Green), (35, 82, Green));
    }

    /// <summary>
    /// Most edits write straight into the mesh's lists, with no call afterwards to announce them,
    /// and must still show in the very next frame.
    /// </summary>
    [Fact]
    public void AKeptMeshShowsEveryEditOfItsVerticesAndTriangles()
    {
        using var stage = new RenderStage();

        // Left, a mesh large enough to send its triangles apart; right, a small one.
        var large = new Mesh();
        // 100 rows of 50 quads make 5,000 quads, which fill the left half of the view.
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 50; x++)
                large.AddQuad(new Rect(x, y, 1, 1), new Rect(0, 0, 1, 1), Red);
        }

        var small = new Mesh();
        small.AddQuad(new Rect(50, 0, 50, 100), new Rect(0, 0, 1, 1), Green);
        var left = Add(new MeshRenderer { Mesh = large, KeepsPicture = true });
        var right = Add(new MeshRenderer { Mesh = small, KeepsPicture = true, SortingOrder = 1 });
        Shows((25, 50, Red), (75, 50, Green));
        Shows((25, 50, Red), (75, 50, Green));
        var paints = left.PicturePaints;

        // Each edit builds on those before, so their order matters. Moving vertex 0 of small from
        // (50, 0) to (100, 0) leaves the half above a slanted edge from (50, 100) to (100, 0). At
        // x = 60 that edge is at y = 80, so (60, 10) turns black. The last edit brings this half
        // back as triangle 1, 2, 3, where (60, 90) lies above the edge.
        var edits = new (Action Edit, (int, int, Color)[] Shown)[]
        {
            (() => Recolor(large, Blue), [(25, 50, Blue), (75, 50, Green)]),
            (() => Recolor(small, Red), [(25, 50, Blue), (75, 50, Red)]),
            (() => small.Vertices[0] = small.Vertices[0] with { Position = new Vector2(100, 0) }, [(60, 10, Color.Black), (95, 50, Red)]),
            (() => small.Triangles.RemoveRange(0, 3), [(95, 50, Color.Black), (25, 50, Blue)]),
            (() => { large.Clear(); large.AddQuad(new Rect(0, 0, 10, 100), new Rect(0, 0, 1, 1), Green); }, [(5, 50, Green), (25, 50, Color.Black)]),
            (() => left.Node.Position = new Vector2(20, 0), [(25, 50, Green), (5, 50, Color.Black)]),
            (() => left.Color = new Color(0.5f, 0.5f, 0.5f), [(25, 50, new Color(0, 0.5f, 0))]),
            (() => small.Triangles.AddRange(1, 2, 3), [(60, 90, Red), (60, 10, Color.Black)]),
        };
        foreach (var (edit, shown) in edits)
        {
            edit();
            Shows(shown);
            // The increment comes first, so this asks for exactly one paint more, even when the
            // edit was to small and the count is read from left.
            Assert.Equal(++paints, left.PicturePaints);
            Shows(shown);
            Assert.Equal(paints, left.PicturePaints);
        }

        static void Recolor(Mesh mesh, Color color)
        {
            // Replaces each vertex with a copy that differs only in colour, by index, as a foreach
            // variable cannot be assigned.
            for (var i = 0; i < mesh.Vertices.Count; i++)
                mesh.Vertices[i] = mesh.Vertices[i] with { Color = color };
        }
    }

    /// <summary>
    /// The count is read from the ground, so an edit to the piece or the cover raises it only by
    /// way of the picture they share.
    /// </summary>
    [Fact]
    public void EveryChangeToHowAKeptSpriteLooksIsPaintedWhileItsNeighboursStandStill()
    {
        using var stage = new RenderStage();
        var ground = Add(new Tilemap { CellSize = new Vector2(10), KeepsPicture = true });
        for (var x = 0; x < 10; x++)
            ground.SetTile(new Vector2Int(x, 0), Sprite.White, Blue);
        // Lets moves, scaling and switching off reach the piece from above, without touching the
        // piece itself.
        var parent = new Node("Parent");
        Scene.Add(parent);

        // The piece covers 20 to 40 across; the cover over it, 35 to 55.
        var piece = Add(new SpriteRenderer { Sprite = Sprite.White, Color = Red, SortingOrder = 1, KeepsPicture = true }, parent).Scaled(20);
        piece.Node.Position = new Vector2(30, 50);
        var cover = Add(new SpriteRenderer { Sprite = Sprite.White, Color = Green, SortingOrder = 2, KeepsPicture = true }).Scaled(20);
        cover.Node.Position = new Vector2(45, 50);
        Shows((25, 50, Red), (38, 50, Green), (5, 5, Blue));
        Shows((25, 50, Red), (38, 50, Green), (5, 5, Blue));

        // One pixel at one per unit makes a sprite one unit wide, as do the drawings of 10 at 10
        // per unit, so at scale 20 they fill the same 20 units.
        var texture = new Texture(1, 1, [new Color32(255, 0, 0, 255)]);
        var dot = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Red), pixelsPerUnit: 10);
        // Separate from dot, as it must still draw after dot has been destroyed.
        var tile = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.Red), pixelsPerUnit: 10);
        // What full red is expected to become under Greyscale.
        var grey = new Color(0.3f, 0.3f, 0.3f);
        // Each edit starts from the state the last one left, so moving or dropping one changes
        // what later ones show. With the parent at (0, -20) and scale 0.5, the piece's local (30,
        // 70) lands at (0.5 × 30, 0.5 × 70 - 20) = (15, 15). Sliced at size 2 it is 40 wide, from
        // 10 to 50, so (15, 50) turns blue while the cover still hides it from 35 on.
        var edits = new (Action Edit, (int, int, Color)[] Shown)[]
        {
            (() => piece.Color = Blue, [(25, 50, Blue), (38, 50, Green)]),
            (() => piece.Node.Position = new Vector2(30, 70), [(25, 70, Blue), (25, 50, Color.Black), (38, 50, Green)]),
            (() => parent.Position = new Vector2(0, -20), [(25, 50, Blue), (25, 70, Color.Black), (38, 50, Green)]),
            (() => parent.LocalScale = new Vector2(0.5f), [(15, 15, Blue), (25, 50, Color.Black)]),
            (() => (parent.Position, parent.LocalScale) = (default, Vector2.One), [(25, 50, Color.Black), (25, 70, Blue)]),
            (() => piece.Node.Position = new Vector2(30, 50), [(25, 50, Blue), (25, 70, Color.Black), (38, 50, Green)]),
            (() => (piece.Sprite, piece.Color) = (Flag("data-ppu='40'"), Color.White), [(24, 45, Red), (32, 45, Green), (24, 58, Blue), (38, 50, Green)]),
            (() => piece.FlipX = true, [(24, 45, Green), (32, 45, Red), (24, 58, Blue)]),
            (() => piece.FlipY = true, [(24, 42, Blue), (24, 55, Green), (38, 50, Green)]),
            (() => (piece.FlipX, piece.FlipY) = (false, false), [(24, 45, Red), (24, 58, Blue)]),
            (() => piece.Greyscale = true, [(24, 45, grey), (38, 50, Green)]),
            (() => (piece.Sprite, piece.Greyscale, piece.Color) = (Sprite.White, false, Blue), [(24, 45, Blue), (24, 58, Blue)]),
            (() => (piece.DrawMode, piece.Size) = (SpriteDrawMode.Sliced, new Vector2(2, 1)), [(15, 50, Blue), (38, 50, Green), (50, 50, Green)]),
            (() => piece.Size = Vector2.One, [(15, 50, Color.Black), (25, 50, Blue)]),
            (() => (piece.DrawMode, piece.Sprite, piece.Color) = (SpriteDrawMode.Simple, Sprite.FromTexture(texture, pixelsPerUnit: 1), Color.White), [(25, 50, Red)]),

            // New pixels in the texture come from a new sheet.
            (() => texture.SetPixels([new Color32(0, 255, 0, 255)]), [(25, 50, Green), (5, 5, Blue)]),
            (() => texture.Destroy(), [(25, 50, Color.Black), (38, 50, Green)]),
            (() => piece.Sprite = dot, [(25, 50, Red)]),
            (() => dot.Destroy(), [(25, 50, Color.Black), (38, 50, Green)]),
            (() => ground.SetTile(default, dot), [(5, 5, Color.Black), (15, 5, Blue)]),
            (() => ground.SetTile(default, tile), [(5, 5, Red), (15, 5, Blue)]),
            (() => tile.Destroy(), [(5, 5, Color.Black), (15, 5, Blue)]),
            (() => (piece.Sprite, piece.Color) = (Sprite.White, Blue), [(25, 50, Blue), (38, 50, Green)]),
            (() => piece.SortingOrder = 3, [(25, 50, Blue), (38, 50, Blue), (50, 50, Green)]),
            (() => piece.SortingOrder = 1, [(38, 50, Green)]),
            (() => piece.Enabled = false, [(25, 50, Color.Black), (38, 50, Green)]),
            (() => piece.Enabled = true, [(25, 50, Blue), (38, 50, Green)]),
            (() => parent.SetActive(false), [(25, 50, Color.Black), (38, 50, Green)]),
            (() => parent.SetActive(true), [(25, 50, Blue), (38, 50, Green)]),
            (() => cover.Node.Position = new Vector2(45, 30), [(38, 50, Blue), (38, 30, Green), (15, 5, Blue)]),
            (() => piece.Additive = true, [(25, 50, Blue), (38, 50, Blue), (38, 30, Green)]),
            (() => (piece.Additive, piece.Color) = (false, Red), [(25, 50, Red), (38, 30, Green)]),
        };
        foreach (var (edit, shown) in edits)
        {
            var paints = ground.PicturePaints;
            edit();
            Shows(shown);
            // Any rise passes, as the number of paints per edit is not pinned here. The first
            // probe in the message tells which edit failed.
            Assert.True(ground.PicturePaints > paints, $"Nothing was painted after the edit that shows {shown[0]}.");

            // Once painted, the picture holds still again.
            paints = ground.PicturePaints;
            Shows(shown);
            Assert.Equal(paints, ground.PicturePaints);
        }
    }

    [Fact]
    public void AKeptGraphicShowsItsFadeItsColourAndItsText()
    {
        using var stage = new RenderStage();
        var group = stage.Canvas.Node.Add(new CanvasGroup());
        var back = Add(new Image { Color = Red, KeepsPicture = true }, stage.Canvas).Stretch();
        var label = Add(new Label { Color = Green, FontSize = 40, KeepsPicture = true }, stage.Canvas).Stretch();
        Shows((50, 50, Red));
        Assert.Same(back.Kept, label.Kept);
        Assert.NotNull(back.Kept);

        back.Color = Blue;
        Shows((50, 50, Blue));
        // The group's alpha reaches the image from the canvas above it: blue at half over black
        // gives (0, 0, 0.5).
        group.Alpha = 0.5f;
        Shows((5, 5, new Color(0, 0, 0.5f)));
        // With the image gone, the pixels counted below can come only from the text.
        back.Alpha = 0;
        Shows((5, 5, Color.Black));

        // The text's pixels appear where there were none.
        Assert.Equal(0, Lit());
        label.Text = "WWW";
        Assert.NotEqual(0, Lit());
        label.Text = "";
        Assert.Equal(0, Lit());

        // Captures a frame of its own, so an edit shows without a call to Shows. Green text under
        // the group's alpha of 0.5 reaches about 127 over black, well above 40; the faintest edge
        // pixels are not counted.
        static int Lit()
        {
            var picture = FrameRenderer.Capture();
            var lit = 0;
            foreach (var pixel in picture.Pixels)
                lit += pixel.G > 40 ? 1 : 0;
            return lit;
        }
    }

    [Fact]
    public void AKeptMeshShowsTheTextureThatItsMaterialOrItsPropertyBlockGives()
    {
        using var stage = new RenderStage();
        var mesh = new Mesh();
        mesh.AddQuad(new Rect(0, 0, 100, 100), new Rect(0, 0, 1, 1));
        var material = new Material((Shader?)null) { MainTex = Flag() };
        var renderer = Add(new MeshRenderer { Mesh = mesh, Material = material, KeepsPicture = true });
        Shows((10, 50, Red), (90, 50, Green));

        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTexture, Flag());
        var plain = Sprite.FromDrawing(new Vector2(10), static canvas => canvas.Clear(SKColors.White));
        // The steps build on each other. A block changed after it was handed over must not show
        // until SetPropertyBlock is called again, so the third step still expects the flag and the
        // fourth the white. The sprite set last must win over the block, which is still in place
        // with its destroyed texture.
        var steps = new (Action Change, Color Left, Color Right)[]
        {
            (() => material.MainTex = Sprite.White, Color.White, Color.White),
            (() => { renderer.Material = null; renderer.SetPropertyBlock(block); }, Red, Green),
            (() => block.SetTexture(Material.MainTexture, plain), Red, Green),
            (() => renderer.SetPropertyBlock(block), Color.White, Color.White),
            (() => plain.Destroy(), Color.Black, Color.Black),
            (() => renderer.Sprite = Flag(), Red, Green),
        };
        foreach (var (change, left, right) in steps)
        {
            change();
            Shows((10, 50, left), (90, 50, right));
            // Drawn again without a change, to check a frame that can reuse the picture as well as
            // the one that painted it.
            Shows((10, 50, left), (90, 50, right));
        }

        // The renderer's sprite already gives the texture, so dropping the block changes nothing
        // that is seen and must cost no paint.
        renderer.SetPropertyBlock(null);
        var paints = renderer.PicturePaints;
        Shows((10, 50, Red), (90, 50, Green));
        Assert.Equal(paints, renderer.PicturePaints);
    }

    // A board in small, edited at random, kept and drawn straight: every frame of the kept one must show what the
    // straight one does, however its pieces moved, changed, came and went.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AKeptBoardShowsWhatDrawingItStraightDoesAfterEveryEdit(int seed)
    {
        const int Steps = 120;
        // The two plays run one after the other, each on its own stage. Comparing them makes sense
        // only while both draw the same random numbers in the same order.
        var kept = Play(seed, keeps: true);
        var straight = Play(seed, keeps: false);
        for (var step = 0; step < Steps; step++)
        {
            var bad = new List<string>();
            // Positions in the message are rebuilt for a frame 100 pixels wide: index 250 is (50,
            // 2).
            for (var i = 0; i < kept[step].Length; i++)
            {
                var (a, b) = (kept[step][i], straight[step][i]);
                // The largest gap among the three colour channels, alpha left out. Bytes are
                // subtracted as int, so the result cannot wrap. A gap of 12 out of 255 still
                // passes, 13 does not.
                var error = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B));
                if (error > 12)
                    bad.Add($"({i % 100}, {i / 100}) {a.R},{a.G},{a.B} vs {b.R},{b.G},{b.B}");
            }

            Assert.True(bad.Count == 0, $"After step {step} the kept board differs in {bad.Count} pixels: {string.Join("; ", bad.Take(12))}");
        }

        static Color32[][] Play(int seed, bool keeps)
        {
            using var stage = new RenderStage();
            // All choices come from this one generator. A draw made in only one of the plays would
            // shift all later ones and make the boards differ for no fault of the drawing.
            var random = new Random(seed);
            // One size for all, as the art that vector sprites are drawn from depends on the sizes asked for before.
            var texture = new Texture(2, 1, [new Color32(255, 0, 255, 255), new Color32(0, 255, 255, 255)]) { IsSmooth = false };
            // The last sprite is 2 pixels at 0.1 per unit, so 20 units wide; at the pieces' scale
            // of 16 that is 320, far wider than the board.
            Sprite[] sprites = [Sprite.White, Flag(), Flag("data-ppu='40'"), Sprite.FromTexture(texture, pixelsPerUnit: 0.1f)];
            string[] layers = ["Default", "Gameplay"];
            Color[] colors = [Color.White, Red, Green, Blue, new Color(0.5f, 0.5f, 0.5f), new Color(1, 1, 1, 0.5f)];
            var ground = Add(new Tilemap { CellSize = new Vector2(10), KeepsPicture = keeps });
            // The ground is dimmed to 0.4, so a white tile is about 102 and a white piece over it,
            // at 255, differs by far more than the tolerance.
            for (var x = 0; x < 10; x++)
            {
                for (var y = 0; y < 10; y++)
                    ground.SetTile(new Vector2Int(x, y), Sprite.White, Pick(colors) * new Color(0.4f, 0.4f, 0.4f));
            }

            var mesh = new Mesh();
            mesh.AddQuad(new Rect(60, 60, 30, 30), new Rect(0, 0, 1, 1), Green);
            var meshed = Add(new MeshRenderer { Mesh = mesh, KeepsPicture = keeps, SortingOrder = 2 });
            var parents = new List<Node>();
            for (var i = 0; i < 3; i++)
                parents.Add(Scene.Add(new Node("Parent")));
            // Pieces under the third parent are cut by this mask, and an edit that gives a piece
            // another parent can bring it under the mask or out of it.
            var mask = parents[2].Add(new SpriteMask { Area = new Rect(0, 0, 100, 100), Pieces = [new Rect(0, 0, 60, 100)] });
            var pieces = new List<SpriteRenderer>();
            for (var i = 0; i < 14; i++)
            {
                var piece = Add(new SpriteRenderer { Sprite = Pick(sprites), Color = Pick(colors), SortingOrder = random.Next(1, 4) }, Pick(parents));
                // Pieces 6 and 13 start without a picture even in the kept play, so layers drawn
                // straight can come between kept ones.
                piece.KeepsPicture = keeps && i % 7 != 6;
                piece.Node.LocalScale = new Vector2(16);
                piece.Node.Position = new Vector2(random.Next(100), random.Next(100));
                pieces.Add(piece);
            }

            // The picks happen when an edit runs, not when the list is built. Flipping
            // KeepsPicture by keeps does nothing in the straight play but still draws its random
            // number there, which holds the two plays in step. The upper bound of Next is
            // exclusive, so the camera stands at 45, 50 or 55.
            Action[] edits =
            [
                () => Pick(pieces).Node.Position = new Vector2(random.Next(100), random.Next(100)),
                () => Pick(pieces).Node.Position += new Vector2(0.5f, 0),
                () => Pick(pieces).Color = Pick(colors),
                () => Pick(pieces).Sprite = Pick(sprites),
                () => Pick(pieces).FlipX ^= true,
                () => Pick(pieces).Greyscale ^= true,
                () => Pick(pieces).SortingOrder = random.Next(0, 4),
                () => Pick(pieces).SortingLayer = Pick(layers),
                () => Pick(pieces).KeepsPicture ^= keeps,
                () => Pick(pieces).Enabled ^= true,
                () => Pick(pieces).Node.SetActive(random.Next(3) > 0),
                () => Pick(pieces).Node.SetParent(Pick(parents), keepWorldPose: random.Next(2) == 0),
                () => Pick(parents).Position = new Vector2(random.Next(-10, 11), random.Next(-10, 11)),
                () => Pick(parents).LocalRotation = random.Next(4) * 15,
                () => Pick(parents).SetActive(random.Next(4) > 0),
                () => mask.Pieces = [new Rect(random.Next(50), 0, 50, 100)],
                () => ground.SetTile(new Vector2Int(random.Next(10), random.Next(10)), random.Next(4) == 0 ? null : Pick(sprites), Pick(colors)),
                () => ground.Color = Pick(colors),
                () => meshed.Color = Pick(colors),
                () => mesh.Vertices[0] = mesh.Vertices[0] with { Position = new Vector2(random.Next(40, 70), 60) },
                () => texture.SetPixels([new Color32((byte)random.Next(256), 0, 255, 255), new Color32(0, 255, (byte)random.Next(256), 255)]),
                () => stage.Camera.Node.Position = new Vector2(50 + random.Next(-1, 2) * 5, 50),
            ];

            var frames = new Color32[Steps][];
            for (var step = 0; step < Steps; step++)
            {
                // Runs none to three edits before each frame; with none, the board must look as it
                // did in the frame before.
                for (var i = random.Next(0, 4); i > 0; i--)
                    Pick(edits)();
                var picture = FrameRenderer.Capture();
                // Copied out before the picture is destroyed, as the frames are compared only
                // after both plays have ended.
                frames[step] = picture.Pixels.ToArray();
                picture.Destroy();
            }

            return frames;

            // Takes exactly one random number per call and needs a list that is not empty, as
            // index 0 would throw.
            T Pick<T>(IReadOnlyList<T> list) => list[random.Next(list.Count)];
        }
    }
}
