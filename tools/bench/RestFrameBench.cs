using System.Runtime.InteropServices;

namespace Gemlace.Bench;

/// <summary>
/// What one frame of a screen at rest costs the whole process, graphics driver included, once its ambient motion moves:
/// level 2 left alone, each frame drawn where it changed as the window draws it, and only those frames that the window
/// would draw at all counted.
/// </summary>
internal static partial class RestFrameBench
{
    private const int ProcessCpuTime = 2;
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
            var (cpu, started) = (ProcessMilliseconds, System.Diagnostics.Stopwatch.GetTimestamp());
            window.DrawChanges();
            if (measuring)
            {
                costs.Add(ProcessMilliseconds - cpu);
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

    private static double ProcessMilliseconds => clock_gettime(ProcessCpuTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
