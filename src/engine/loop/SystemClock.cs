/*
 * Measures seconds on the monotonic stopwatch from its own construction, so calendar changes leave
 * Seconds alone, unlike UtcNow.
 */
using System.Diagnostics;

namespace Gemlace.Engine;

public sealed class SystemClock : IClock
{
    private readonly long _started = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_started).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
