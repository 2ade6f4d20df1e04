namespace Gemlace.Engine;

/// <summary>A clock that moves one frame per loop step, and stands still while background work is under way.</summary>
public sealed class VirtualClock(DateTime startUtc) : IClock
{
    public VirtualClock() : this(new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public double Seconds { get; private set; }

    public DateTime UtcNow => startUtc.AddSeconds(Seconds);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => Seconds += span.TotalSeconds;

    internal void AdvanceFrame() => Seconds += 1.0 / Loop.FramesPerSecond;
}
