namespace Gemlace.Engine;

/// <summary>A clock that moves one frame per loop step, and stands still while background work is under way.</summary>
public sealed class VirtualClock(DateTime startUtc) : IClock
{
    private TimeSpan _dateChange;

    public VirtualClock() : this(new DateTime(2027, 3, 10, 12, 0, 0, DateTimeKind.Utc))
    {
    }

    public double Seconds { get; private set; }

    /// <summary>What the machine's calendar says, which its owner may have set wrong.</summary>
    public DateTime UtcNow => TrueUtcNow + _dateChange;

    /// <summary>The date that the rest of the world agrees on, untouched by <see cref="ChangeDate"/>.</summary>
    public DateTime TrueUtcNow => startUtc.AddSeconds(Seconds);

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public void Advance(TimeSpan span) => Seconds += span.TotalSeconds;

    /// <summary>Sets the calendar forward or back, as a player does in the system settings; time itself goes on.</summary>
    public void ChangeDate(TimeSpan shift) => _dateChange += shift;

    internal void AdvanceFrame() => Seconds += 1.0 / Loop.FramesPerSecond;
}
