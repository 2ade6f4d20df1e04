using System.Diagnostics;

namespace Gemlace.Bench;

internal static class Figures
{
    /// <summary>
    /// The most that a figure may come to on a laptop-class machine. These are benchmarks rather than tests: the run
    /// goes on past a figure over its limit, and only says so at its end.
    /// </summary>
    private static readonly Dictionary<string, double> Limits = new(StringComparer.Ordinal)
    {
        ["memory_mb"] = 400,
        ["growth_mb"] = 20,
        ["start_ms"] = 1500,
        ["first_board_ms"] = 1500,
        ["hub_open_ms"] = 150,
        ["hub_open_p99_ms"] = 16.7,
        ["rest_cpu_ratio"] = 0.10,
        ["frame_ratio"] = 1.25,
    };

    private static readonly List<string> OverLimit = [];

    public static void Print(string name, double value)
    {
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));
        if (Limits.TryGetValue(name, out var limit) && value > limit)
            OverLimit.Add(FormattableString.Invariant($"{name} {value:0.##} (at most {limit:0.##})"));
    }

    /// <summary>Says which figures of the run came over their limits, and answers the run's exit code.</summary>
    public static int Close()
    {
        if (OverLimit.Count == 0)
            return 0;

        Console.Error.WriteLine($"Over their limits: {string.Join(", ", OverLimit)}.");
        return 1;
    }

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
