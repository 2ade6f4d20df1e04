using System.Diagnostics;

namespace Gemlace.Bench;

internal static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));

    public static double Milliseconds(Action work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var ordered = samples.Order().ToList();
        return ordered[(int)((ordered.Count - 1) * percent / 100)];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    /// <summary>
    /// What the loop's thread allocates in a frame and its drawing, on average, once the scene has come to rest: the
    /// first frames after a change may still fill caches.
    /// </summary>
    public static double BytesPerFrame(GameWindow window, int frames)
    {
        for (var i = 0; i < 5; i++)
        {
            Loop.Step();
            window.Draw(FrameRenderer.Draw);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            Loop.Step();
            window.Draw(FrameRenderer.Draw);
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / frames;
    }
}
