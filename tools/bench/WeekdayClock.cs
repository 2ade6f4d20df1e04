namespace Gemlace.Bench;

/// <summary>
/// The time of day as it is, moved on to the next weekday at the weekend. Some campaigns of the local server's schedule
/// run only on weekdays, and a bench whose game runs on the real time, in a process of its own, meets them on any day
/// when the game, its server and the preparation before it all take their time from here.
/// </summary>
internal sealed class WeekdayClock : IClock
{
    private readonly SystemClock _system = new();
    private readonly TimeSpan _ahead = DateTime.UtcNow.DayOfWeek switch
    {
        DayOfWeek.Saturday => TimeSpan.FromDays(2),
        DayOfWeek.Sunday => TimeSpan.FromDays(1),
        _ => TimeSpan.Zero,
    };

    public double Seconds => _system.Seconds;

    public DateTime UtcNow => DateTime.UtcNow + _ahead;

    public TimeZoneInfo Zone => _system.Zone;
}
