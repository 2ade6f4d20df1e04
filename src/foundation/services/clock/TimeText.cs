using System.Globalization;

namespace Core;

/// <summary>The texts of timers and countdowns, with units in the player's language.</summary>
public static class TimeText
{
    private static readonly TimeInterval[] INTERVALS = Enum.GetValues<TimeInterval>();

    private static readonly RunLocal<Dictionary<TimeInterval, string>> LITERALS = new(() => new()
    {
        [TimeInterval.Day] = "{0} d",
        [TimeInterval.Hour] = "{0} h",
        [TimeInterval.Minute] = "{0} m",
        [TimeInterval.Second] = "{0} s",
    });

    /// <summary>The literal holds "{0}" where the number goes.</summary>
    public static void SetLiteral(TimeInterval interval, string literal) => LITERALS.Value[interval] = literal;

    /// <param name="culture">Writes a date in this language's form; by default in the system's.</param>
    public static string Format(long seconds, TimeFormat format, string separator = " ", CultureInfo? culture = null)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return format switch
        {
            TimeFormat.dd_hh_mm_ss => string.Join(separator, INTERVALS.Select(unit => TwoDigits(span.Duration(), unit))),
            TimeFormat.d_h_m_s_short =>
                Join(span, FromLargestUnit(span).Take(2).Where(unit => GetValue(span, unit) > 0), separator),
            TimeFormat.d_h_m_s_full => Join(span, FromLargestUnit(span), separator),
            TimeFormat.u => LocalDate(seconds).ToString("u", CultureInfo.InvariantCulture),
            TimeFormat.g => LocalDate(seconds).ToString("g", culture ?? CultureInfo.CurrentCulture),
            TimeFormat.interval => span.ToString(@"d\d\ hh\:mm\:ss", CultureInfo.InvariantCulture),
            TimeFormat.timer_mm_ss => FormattableString.Invariant($"{Math.Floor(span.TotalMinutes)}{separator}{span.Seconds:00}"),
            _ => "",
        };
    }

    /// <summary>"1 d 1 h" from a day up, "01:02:05" above an hour, else "02:05".</summary>
    public static string WidgetFormat(long seconds) =>
        string.Join(seconds >= TimeMachine.DAY_IN_S ? " " : ":", WidgetPartsFormat(seconds));

    public static string[] WidgetPartsFormat(long seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return seconds switch
        {
            >= TimeMachine.DAY_IN_S => [Literal(TimeInterval.Day, span.Days), Literal(TimeInterval.Hour, span.Hours)],
            > TimeMachine.HOUR_IN_S => Digits(TimeInterval.Hour, TimeInterval.Minute, TimeInterval.Second),
            TimeMachine.HOUR_IN_S => Digits(TimeInterval.Hour, TimeInterval.Minute),
            _ => Digits(TimeInterval.Minute, TimeInterval.Second),
        };

        string[] Digits(params TimeInterval[] units) => Array.ConvertAll(units, unit => TwoDigits(span, unit));
    }

    /// <summary>The largest unit alone, rounded down.</summary>
    public static string SingleFormat(long seconds) => seconds switch
    {
        >= TimeMachine.DAY_IN_S => Literal(TimeInterval.Day, seconds / TimeMachine.DAY_IN_S),
        >= TimeMachine.HOUR_IN_S => Literal(TimeInterval.Hour, seconds / TimeMachine.HOUR_IN_S),
        >= TimeMachine.MINUTE_IN_S => Literal(TimeInterval.Minute, seconds / TimeMachine.MINUTE_IN_S),
        _ => Literal(TimeInterval.Second, seconds),
    };

    public static int GetValue(TimeSpan span, TimeInterval interval) => interval switch
    {
        TimeInterval.Day => span.Days,
        TimeInterval.Hour => span.Hours,
        TimeInterval.Minute => span.Minutes,
        TimeInterval.Second => span.Seconds,
        _ => 0,
    };

    private static IEnumerable<TimeInterval> FromLargestUnit(TimeSpan span) => INTERVALS.SkipWhile(unit => GetValue(span, unit) < 1);

    private static string Join(TimeSpan span, IEnumerable<TimeInterval> units, string separator) =>
        units.Any()
            ? string.Join(separator, units.Select(unit => Literal(unit, GetValue(span, unit))))
            : Literal(TimeInterval.Second, 0);

    private static string Literal(TimeInterval unit, long value) =>
        string.Format(CultureInfo.InvariantCulture, LITERALS.Value[unit], value);

    private static string TwoDigits(TimeSpan span, TimeInterval unit) =>
        GetValue(span, unit).ToString("00", CultureInfo.InvariantCulture);

    private static DateTime LocalDate(long seconds) => TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(seconds));
}
