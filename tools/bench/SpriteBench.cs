using System.Diagnostics;
using SkiaSharp;

namespace Gemlace.Bench;

/// <summary>Sets a scene of moving sprites against the least that drawing them can cost: one bare atlas call.</summary>
internal sealed class SpriteBench(string name, Func<SKCanvas> beginFrame, Action present)
{
    private const int Columns = 60;
    private const int Count = 7200;
    private const int Side = 8;
    private const int WarmUpFrames = 20;
    private const int Frames = 120;

    private static readonly Sprite Gem = Sprite.FromSvg($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" data-ppu="{64 / Side}">
          <path d="M18 4h28l14 14v28L46 60H18L4 46V18z" fill="#38b6ff"/><path d="M22 18h20l4 4v20l-4 4H22l-4-4V22z" fill="#bfe9ff"/>
        </svg>
        """);

    private readonly SKRotationScaleMatrix[] _poses = new SKRotationScaleMatrix[Count];
    private readonly SKRect[] _areas = [.. Enumerable.Repeat(SKRect.Create(Side, Side), Count)];
    private readonly SpriteRenderer[] _gems = new SpriteRenderer[Count];
    private int _step;

    public void Report()
    {
        using var run = Run.Begin();
        using var image = SKImage.FromEncodedData(Gem.ToTexture(Side, Side).EncodePng()).ToRasterImage(ensurePixelData: true);
        BuildScene();

        var times = MedianMilliseconds(() => DrawBare(image), MoveAndDraw, SortMoveAndDraw);
        Print("bare_atlas_ms", times[0]);
        Print("moving_sprites_ms", times[1]);
        Print("moving_sprites_ratio", times[1] / times[0]);
        Print("resorted_sprites_ms", times[2]);
        Print("draw_calls", FrameRenderer.DrawCalls);
        Print("rest_bytes_per_frame", BytesPerFrameAtRest());
    }

    // In turns, so that other work on the machine weighs on all alike.
    private double[] MedianMilliseconds(params Action[] frames)
    {
        var samples = frames.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < WarmUpFrames + Frames; round++)
        {
            for (var i = 0; i < frames.Length; i++)
            {
                var started = Stopwatch.GetTimestamp();
                frames[i]();
                present();
                samples[i].Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        return [.. samples.Select(times => times.Skip(WarmUpFrames).Order().ElementAt(Frames / 2))];
    }

    private double BytesPerFrameAtRest()
    {
        var canvas = beginFrame();
        var allocated = 0L;
        for (var i = 0; i < Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Loop.Step();
            FrameRenderer.Draw(canvas);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            present();
        }

        return (double)allocated / Frames;
    }

    private void BuildScene()
    {
        Scene.Add(new Node("Camera")).At(Screen.Width / 2f, Screen.Height / 2f)
            .Add(new Camera { Size = Screen.Height / 2f, Background = Color.Black });
        var board = new Node("Board");
        for (var i = 0; i < Count; i++)
            board.With(_gems[i] = new Node("Gem").Add(new SpriteRenderer { Sprite = Gem }));
        Scene.Add(board);
    }

    private Vector2 PositionOf(int index) =>
        new(index % Columns * 8.5f + 12 + 3 * MathF.Sin(_step * 0.1f + index), index / Columns * 7.7f + 16);

    private void DrawBare(SKImage image)
    {
        for (var i = 0; i < Count; i++)
        {
            var corner = PositionOf(i) - new Vector2(Side / 2f);
            _poses[i] = SKRotationScaleMatrix.CreateTranslation(corner.X, corner.Y);
        }

        var canvas = beginFrame();
        canvas.Clear(SKColors.Black);
        canvas.DrawAtlas(image, _areas, _poses, new SKSamplingOptions(SKFilterMode.Linear), null);
    }

    private void MoveAndDraw()
    {
        _step++;
        for (var i = 0; i < Count; i++)
            _gems[i].Node.LocalPosition = PositionOf(i);
        Loop.Step();
        FrameRenderer.Draw(beginFrame());
    }

    private void SortMoveAndDraw()
    {
        _gems[_step].SortingOrder++;
        MoveAndDraw();
    }

    private void Print(string figure, double value) => Console.WriteLine(FormattableString.Invariant($"{name}_{figure}: {value:0.##}"));
}
