/*
 * Checks that a board background redrawn for a new screen size matches a newly made one pixel for
 * pixel, and that drawing it at rest allocates nothing. Both tests build a camera, set the screen
 * size, then call Background, which covers the camera's world rectangle, so the size must be set
 * first.
 */
using Game.CoreKernel.Gemlace.View;
using SkiaSharp;

namespace Game.Tests;

public sealed class BoardBackgroundTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AfterAResizeTheGroundLooksAsIfMadeAtTheNewSize()
    {
        var camera = Scene.Add(new Node("Camera")).Add(new Camera { Size = 5 });
        Screen.Size = new Vector2Int(90, 160);
        var first = Background(camera);
        var tall = FrameRenderer.Capture();
        Color top = tall.GetPixel(45, 159);
        var (r, g, b) = (top.R - Palette.BackdropTop.R, top.G - Palette.BackdropTop.G, top.B - Palette.BackdropTop.B);
        // The three channel differences are summed: 0.02 off in each gives 0.06 and passes, 0.03
        // gives 0.09 and fails.
        Assert.True(MathF.Abs(r) + MathF.Abs(g) + MathF.Abs(b) < 0.08f, $"The top shows {top}.");

        Screen.Size = new Vector2Int(160, 90);
        // The camera's rectangle follows the screen's shape, from about 5.6 by 10 units to 17.8 by
        // 10, so the ground must be covered again.
        first.Cover(camera.WorldRect);
        var resized = FrameRenderer.Capture();
        // Left in place, the first ground would be drawn along with the second.
        first.Node.Destroy();
        Background(camera);
        var fresh = FrameRenderer.Capture();

        for (var y = 0; y < 90; y++)
        {
            for (var x = 0; x < 160; x++)
                Assert.Equal(fresh.GetPixel(x, y), resized.GetPixel(x, y));
        }
    }

    [Fact]
    public void AtRestTheGroundDrawsWithoutAllocating()
    {
        var camera = Scene.Add(new Node("Camera")).Add(new Camera { Size = 5 });
        Screen.Size = new Vector2Int(90, 160);
        Background(camera);
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        // Warm-up frames keep one-off allocations out of the count.
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Loop.Step();
                FrameRenderer.Draw(surface.Canvas);
            }
        }
    }

    private static BoardBackground Background(Camera camera)
    {
        var background = Scene.Add(new Node("Background")).Add(
            new BoardBackground { Top = Palette.BackdropTop, Bottom = Palette.BackdropBottom, Light = Color.Hex(0xa687ff, 0.42f) });
        background.Cover(camera.WorldRect);
        return background;
    }
}
