namespace Core;

/// <summary>
/// The game's clock. "Unix" readings count from 1970 in UTC; the others count the local wall clock from 1970, so that
/// their days turn at local midnight.
/// </summary>
public static class TimeMachine
{
    public const long SECOND_IN_MS = 1000;
    public const long DAY_IN_MS = 86_400_000;
    public const long MINUTE_IN_S = 60;
    public const long HOUR_IN_S = 3600;
    public const long DAY_IN_S = 86_400;
    public const long WEEK_IN_DAYS = 7;

    public static readonly DateTime UNIX_EPOCH = DateTime.UnixEpoch;

    private static readonly RunLocal<long> Offset = new();

    /// <summary>
    /// The developer's offset in seconds. Whoever changes it also stores it in the profile and dispatches
    /// <see cref="TimeSignalEvent.TIMELAPSE"/>.
    /// </summary>
    public static long Timelapse
    {
        get => Offset.Value;
        set => Offset.Value = value;
    }

    /// <summary>The number of the local day since 1970.</summary>
    public static long DayCounter => NowMilliseconds() / DAY_IN_MS;

    public static long NowUnixSeconds(bool timelapse = true) => TotalUnixSeconds(Time.UtcNow) + Shift(timelapse);

    public static long NowUnixMilliseconds(bool timelapse = true) =>
        TotalUnixMilliseconds(Time.UtcNow) + Shift(timelapse) * SECOND_IN_MS;

    public static long NowSeconds(bool timelapse = true) => TotalSeconds(Now(timelapse));

    public static long NowMilliseconds(bool timelapse = true) => TotalMilliseconds(Now(timelapse));

    public static DateTime Now(bool timelapse = true) => ToLocal(Time.UtcNow).AddSeconds(Shift(timelapse));

    public static DateTime Today() => Now().Date;

    public static long TotalUnixSeconds(DateTime date) => TotalSeconds(ToUtc(date));

    public static long TotalUnixMilliseconds(DateTime date) => TotalMilliseconds(ToUtc(date));

    public static long TotalSeconds(DateTime date) => (date - UNIX_EPOCH).Ticks / TimeSpan.TicksPerSecond;

    public static long TotalMilliseconds(DateTime date) => (date - UNIX_EPOCH).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>In UTC.</summary>
    public static DateTime SecondsToDateTime(long seconds) => UNIX_EPOCH.AddSeconds(seconds);

    public static DateTime ClosestMidnight(DateTime localNow = default) =>
        WithoutZone(localNow == default ? Now() : localNow).Date.AddDays(1);

    /// <summary>The coming midnight, in local-clock seconds.</summary>
    public static long ClosestMidnightSeconds() => TotalSeconds(ClosestMidnight());

    /// <summary>The midnight after a Unix time, in local-clock seconds.</summary>
    public static long ClosestMidnightSeconds(long seconds) => TotalSeconds(ClosestMidnight(ToLocal(SecondsToDateTime(seconds))));

    /// <summary>Use this rather than <see cref="DateTime.ToLocalTime"/>, which knows only the machine's zone, not the run's.</summary>
    public static DateTime ToLocal(DateTime date) =>
        WithoutZone(date.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(date, Time.Zone) : date);

    /// <summary>Anything not marked as UTC is taken as local time.</summary>
    public static DateTime ToUtc(DateTime date)
    {
        if (date.Kind == DateTimeKind.Utc)
            return date;

        var ticks = date.Ticks - Time.Zone.GetUtcOffset(WithoutZone(date)).Ticks;
        return new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    private static long Shift(bool timelapse) => timelapse ? Timelapse : 0;

    private static DateTime WithoutZone(DateTime date) => DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
}
