/*
 * Draws a label into a bitmap of the screen's size and judges the result by counting pixels of an
 * exact colour. The constructor sets up a camera and one label, which each test restyles before
 * CountPixels or Pulse draws new frames. Text is white on black unless a style or tag says
 * otherwise.
 */
using SkiaSharp;

namespace Gemlace.Engine.Tests;

public sealed class LabelDrawingTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly Run _run = Run.Begin();
    private readonly SKBitmap _picture = new(Screen.Width, Screen.Height);
    private readonly SKCanvas _canvas;
    private readonly Label _label;

    // In the world and on no canvas, where a unit is about a hundred pixels.
    public LabelDrawingTests()
    {
        _canvas = new SKCanvas(_picture);
        Scene.Add(new Node()).Add(new Camera());
        _label = Scene.Add(new Node()).Add(new Label { Text = "HIHI", FontSize = 1 });
    }

    public void Dispose()
    {
        // The canvas draws into the bitmap, so it goes first.
        _canvas.Dispose();
        _picture.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void EvenAWideOutlineCoversNoFillAndTheLayersAreBatched()
    {
        var plain = CountPixels(Color.White);

        _label.Style = TextStyle.Outlined(Red) with { OutlineWidth = 0.3f };

        Assert.True(plain > 2000);
        // Fewer white pixels than before would mean that a letter's outline lies over its own or
        // its neighbour's fill.
        Assert.InRange(CountPixels(Color.White), plain, plain * 1.1f);
        Assert.True(CountPixels(Red) > plain);
        // Counts for the frame just drawn: four outlined letters may take two draws at most, not
        // one or more each.
        Assert.InRange(FrameRenderer.DrawCalls, 1, 2);
    }

    [Fact]
    public void AColourTagReplacesTheFillAndAClearOneHidesTheOutlineToo()
    {
        _label.Style = TextStyle.Outlined(Red);
        _label.Text = "<color=#0000ff>H";
        Assert.True(CountPixels(Blue) > 500);
        Assert.Equal(0, CountPixels(Color.White));

        _label.Text = "<color=#00000000>H</color>";
        Assert.Equal(Screen.Width * Screen.Height, CountPixels(Color.Black));
    }

    [Fact]
    public void ALabelsOwnIconsComeBeforeTheDefaultOnesAndAMissingOneIsReportedOnce()
    {
        var log = new LogRecorder();
        _label.Text = "<sprite name=\"gem\">";
        // Three frames are drawn with the icon missing, yet one error is logged.
        Pulse(steps: 2);
        Assert.Contains("'gem'", Assert.Single(log.Errors).Message);

        IconSet.Default["gem"] = Sprite.FromDrawing(new Vector2(10), canvas => canvas.Clear(SKColors.Red));
        Assert.True(CountPixels(Red) > 5000);

        _label.Icons = new IconSet { ["gem"] = Sprite.FromDrawing(new Vector2(10), canvas => canvas.Clear(SKColors.Blue)) };
        Assert.True(CountPixels(Blue) > 5000);
    }

    [Fact]
    public void AfterOnePulseThroughItsSizesALabelAllocatesNoMore()
    {
        _label.Style = TextStyle.Outlined(Red);
        Pulse(steps: 30);
        var before = GC.GetAllocatedBytesForCurrentThread();

        // 71 and 30 share no factor, so apart from the first and last frame these scales were not
        // drawn in the warm-up. A cache keyed by exact scale would allocate here.
        Pulse(steps: 71);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Pulse(int steps)
    {
        for (var step = 0; step <= steps; step++)
        {
            // Scales run from 0.5 to 1.5 over steps + 1 frames. The cast avoids integer division,
            // and steps must be above zero.
            _label.Scaled(0.5f + (float)step / steps);
            FrameRenderer.Draw(_canvas);
        }
    }

    private int CountPixels(Color color)
    {
        FrameRenderer.Draw(_canvas);
        // Edge pixels blended with another colour do not match, so counts fall short of the area
        // covered.
        return _picture.Pixels.Count(pixel => pixel == new SKColor(color.ToArgb()));
    }
}
