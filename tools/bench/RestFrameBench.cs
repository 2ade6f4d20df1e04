namespace Gemlace.Bench;

/// <summary>
/// What one frame of a screen at rest costs the whole process, graphics driver included, once its ambient motion moves:
/// level 2 left alone, each frame drawn where it changed as the window draws it, and only those frames that the window
/// would draw at all counted.
/// </summary>
internal static class RestFrameBench
{
    private const int Frames = 60;

    public static void Report(GameWindow window)
    {
        using var game = Journey.Launch(Player.AtLevel(2));
        game.UntilBoardIsReady();
        var costs = new List<double>();
        var walls = new List<double>();
        var measuring = false;
        void Draw()
        {
            if (!Redraw.IsDue)
                return;

            Redraw.BeginDrawing();
            var (cpu, started) = (ThreadClock.ProcessMilliseconds, System.Diagnostics.Stopwatch.GetTimestamp());
            window.DrawChanges();
            if (measuring)
            {
                costs.Add(ThreadClock.ProcessMilliseconds - cpu);
                walls.Add(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        game.FrameEnded += Draw;
        game.Wait(4);
        measuring = true;
        game.Until(() => costs.Count >= Frames, "the level's frames at rest", limitSeconds: 120);
        game.FrameEnded -= Draw;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"A level's frame at rest: {costs.Median():0.##} ms of the processor, {walls.Median():0.##} ms on the wall (medians of {costs.Count})."));
        Figures.Print("rest_level_frame_ms", costs.Median());
    }
}
