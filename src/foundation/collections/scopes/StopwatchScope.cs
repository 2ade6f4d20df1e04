using System.Diagnostics;

namespace Core;

// A scope that measures how long some work takes in real time, which is what a stopwatch is for and no game clock gives.
#pragma warning disable RS0030

/// <summary>Lends a stopwatch, stopped at zero, for one <c>using</c> block. Dispose it once, and keep nothing it lent.</summary>
public readonly struct StopwatchScope : IDisposable
{
    private readonly Stopwatch _stopwatch;

    private StopwatchScope(Stopwatch stopwatch) => _stopwatch = stopwatch;

    public static StopwatchScope Create(out Stopwatch stopwatch)
    {
        stopwatch = PoolUtility<Stopwatch>.Pull();
        return new StopwatchScope(stopwatch);
    }

    public void Dispose()
    {
        _stopwatch.Reset();
        PoolUtility<Stopwatch>.Push(_stopwatch);
    }
}
