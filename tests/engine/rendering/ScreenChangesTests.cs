/*
 * Checks that redrawing just the changed areas of the screen gives the same pixels as drawing all
 * of it. Each test builds a scene on a RenderStage, makes a Shown and draws once to have a picture
 * to start from, then changes something and draws again. Shown.Draw steps the loop and returns the
 * areas that were repainted, and Shown.LooksWhole compares the kept picture with a fresh full one.
 * The tests also bound the repainted area, since repainting everything would look right too. What
 * was last shown is state of FrameRenderer, not of the test, so each Shown makes it forget that
 * first.
 */
using SkiaSharp;
using static Gemlace.Engine.Tests.RenderStage;

namespace Gemlace.Engine.Tests;

/// <summary>The screen drawn where it changed, onto a picture that keeps the last, against the same drawn whole.</summary>
public sealed class ScreenChangesTests
{
    /// <summary>
    /// Each name must have a case in the switch of the test below, which throws for one it doesn't
    /// know.
    /// </summary>
    public static TheoryData<string> Changes => ["move", "hide", "order", "mask moves", "mask rounds", "kept tile", "kept moves", "ground"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyWhatChangedIsShownAgainAndTheScreenLooksAsIfDrawnWhole(string change)
    {
        using var stage = new RenderStage();
        var map = Add(new Tilemap { CellSize = new Vector2(20), KeepsPicture = true });
        for (var x = 0; x < 5; x++)
            map.SetTile(new Vector2Int(x, 4), Sprite.White, Blue);
        var red = Piece(Red, new Vector2(20, 40), order: 1);
        // Red spans x 10 to 30 and green 20 to 40 on the same rows, so they overlap from 20 to 30.
        // Without that strip, the "order" case would change no pixel.
        var green = Piece(Green, new Vector2(30, 40), order: 2);
        var mask = Add(new RectMask(), stage.Canvas).Sized(30);
        // The box is 60 wide inside a mask of 30, so it is cut to 35 to 65 around the screen's
        // centre. The check below sees this: (50, 50) is green and (50, 70) is black, though the
        // uncut box would reach 80.
        var masked = Add(new Box { Color = Green }, mask.Node).Sized(60);
        using var screen = new Shown();
        Shows((50, 50, Green), (50, 70, Color.Black));

        // The first picture is shown whole, and one that changed nothing shows nothing.
        Assert.Equal([SKRectI.Create(100, 100)], screen.Draw());
        Assert.Empty(screen.Draw());

        Action act = change switch
        {
            "move" => () => red.Node.Position = new Vector2(70, 60),
            "hide" => () => green.Enabled = false,
            "order" => () => red.SortingOrder = 3,
            "mask moves" => () =>
            {
                // Only the clip moves: what it clips stays where it was.
                mask.Node.Position += new Vector2(20, 0);
                masked.Node.Position -= new Vector2(20, 0);
            },
            "mask rounds" => () => mask.Radius = 10,
            "kept tile" => () => map.SetColor(new Vector2Int(2, 4), Red),
            "kept moves" => () => map.Node.Position = new Vector2(0, -10),
            "ground" => () => stage.Camera.Background = Blue,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        act();
        var changed = screen.Draw();

        Assert.NotEmpty(changed);
        Assert.True(screen.LooksWhole(), $"After '{change}', the screen drawn where it changed ({string.Join(", ", changed)}) differs from it drawn whole.");
        // A new background changes every bare pixel, so that case alone may repaint the full
        // 10,000 pixels.
        if (change != "ground")
            Assert.True(changed.Sum(area => area.Width * area.Height) < 100 * 100, $"After '{change}', {string.Join(", ", changed)} was shown.");
        // LooksWhole has just drawn the whole screen onto another canvas. That must not count as a
        // change, nor may the change itself be reported twice.
        Assert.Empty(screen.Draw());
    }

    [Theory]
    [InlineData("tile", false)]
    [InlineData("tile", true)]
    [InlineData("quad", false)]
    [InlineData("quad", true)]
    public void OfADrawableOfManyShapesOnlyTheOneThatChangedIsShownAgain(string shape, bool recounted)
    {
        using var stage = new RenderStage();
        var map = Add(new Tilemap { CellSize = new Vector2(20) });
        var mesh = new Mesh();
        // Steps of two leave a gap between neighbours, at x 0, 40 and 80, so the middle shape can
        // be repainted without touching the others.
        for (var x = 0; x < 5; x += 2)
        {
            map.SetTile(new Vector2Int(x, 1), Sprite.White, Blue);
            mesh.AddQuad(new Rect(x * 20, 60, 20, 20), new Rect(0, 0, 1, 1));
        }

        Add(new MeshRenderer { Mesh = mesh, Sprite = Sprite.White, Color = Green });
        using var screen = new Shown();
        screen.Draw();

        // One shape changes in the middle of a row of them, and, with as many shapes again or with one more far off.
        if (shape == "tile")
            map.SetColor(new Vector2Int(2, 1), Red);
        else
            mesh.Vertices[4] = mesh.Vertices[4] with { Position = mesh.Vertices[4].Position + new Vector2(0, 5) };
        if (recounted && shape == "tile")
            map.SetTile(new Vector2Int(4, 3), Sprite.White, Blue);
        if (recounted && shape == "quad")
            mesh.AddQuad(new Rect(80, 0, 10, 10), new Rect(0, 0, 1, 1));
        var changed = screen.Draw();

        Assert.True(screen.LooksWhole(), $"The {shape} drawn where it changed ({string.Join(", ", changed)}) differs from it drawn whole.");
        var shown = changed.Sum(area => area.Width * area.Height);
        // A changed shape covers at most 20 x 25 pixels, and 24 x 28 = 672 leaves a small margin
        // for edges. Repainting the row's full 100 x 20 = 2,000 would fail. With a shape added far
        // off, the limit is 4,000 of the screen's 10,000.
        Assert.True(recounted ? shown < 100 * 40 : shown <= 24 * 28, $"For one {shape}, {string.Join(", ", changed)} was shown.");
    }

    [Fact]
    public void AScreenThatChangedMostlyIsShownWholeAndTheFramesAfterItLookAsIfDrawnWhole()
    {
        using var stage = new RenderStage();
        // 80 x 80 is 6,400 of 10,000 pixels, so recolouring this square changes more than half of
        // the screen.
        var large = Add(new SpriteRenderer { Sprite = Sprite.White, Color = Blue }).Scaled(80);
        large.Node.Position = new Vector2(50, 50);
        var small = Piece(Red, new Vector2(20, 20), order: 1);
        using var screen = new Shown();
        screen.Draw();

        // Most of the screen changes: it is shown whole, in one piece.
        large.Color = Green;
        Assert.Equal([SKRectI.Create(100, 100)], screen.Draw());
        Assert.True(screen.LooksWhole());

        // The frame after it is drawn whole too, and a small change after that is shown on its own again.
        small.Node.Position = new Vector2(30, 20);
        Assert.Equal([SKRectI.Create(100, 100)], screen.Draw());
        Assert.True(screen.LooksWhole());
        // The piece goes from x 20 to 40 to x 30 to 50, so old and new place together cover 30 x
        // 20 = 600 pixels, far below the limit of half the screen.
        small.Node.Position = new Vector2(40, 20);
        var changed = screen.Draw();
        Assert.True(screen.LooksWhole());
        Assert.True(changed.Sum(area => area.Width * area.Height) < 100 * 100 / 2, $"{string.Join(", ", changed)} was shown.");
        Assert.Empty(screen.Draw());
    }

    [Fact]
    public void AResizedOrForgottenScreenIsShownWhole()
    {
        using var stage = new RenderStage();
        Piece(Red, new Vector2(50, 50), order: 0);
        using var screen = new Shown();
        screen.Draw();

        // Nothing in the scene changes here, so the full repaint that follows can come only from
        // this call.
        FrameRenderer.ForgetShown();
        Assert.Equal([SKRectI.Create(100, 100)], screen.Draw());
        Assert.Empty(screen.Draw());
    }

    private static SpriteRenderer Piece(Color color, Vector2 at, int order)
    {
        var piece = Add(new SpriteRenderer { Sprite = Sprite.White, Color = color, SortingOrder = order }).Scaled(20);
        piece.Node.Position = at;
        return piece;
    }

    /// <summary>What the window would show, drawn where it changed, and the same screen drawn whole beside it.</summary>
    private sealed class Shown : IDisposable
    {
        /// <summary>
        /// Must outlive each Draw: areas that are not repainted keep their pixels from earlier
        /// frames, and a stale one shows up as a difference from the other bitmap.
        /// </summary>
        private readonly SKBitmap _shown = new(100, 100);
        private readonly SKBitmap _whole = new(100, 100);
        private readonly SKCanvas _canvas;

        public Shown()
        {
            _canvas = new SKCanvas(_shown);
            FrameRenderer.ForgetShown();
        }

        public SKRectI[] Draw()
        {
            Loop.Step();
            // The areas are copied into an array, so a test can still read them after it has drawn
            // again.
            return [.. FrameRenderer.DrawChanges(_canvas, keepsPicture: true)];
        }

        public bool LooksWhole()
        {
            using (var canvas = new SKCanvas(_whole))
            {
                // The bitmap is used for every comparison, so it is cleared lest pixels of the
                // last one show through.
                canvas.Clear(SKColors.Transparent);
                FrameRenderer.Draw(canvas);
            }

            // Compares the bytes exactly, with no tolerance, so a single pixel off by one step in
            // one channel fails.
            return _shown.GetPixelSpan().SequenceEqual(_whole.GetPixelSpan());
        }

        public void Dispose()
        {
            // The canvas draws into the first bitmap, so it goes before it.
            _canvas.Dispose();
            _shown.Dispose();
            _whole.Dispose();
        }
    }
}
