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

    // A countdown asks for its text every second, and in the two largest units that text changes only once a minute or
    // less: the texts made lately are kept, so that asking again makes nothing new.
    private const int KeptTexts = 64;
    private static readonly RunLocal<Dictionary<Units, string>> TEXTS = new(() => new(KeptTexts));

    /// <summary>The literal holds "{0}" where the number goes.</summary>
    public static void SetLiteral(TimeInterval interval, string literal)
    {
        LITERALS.Value[interval] = literal;
        TEXTS.Value.Clear();
    }

    /// <param name="culture">Writes a date in this language's form; by default in the system's.</param>
    public static string Format(long seconds, TimeFormat format, string separator = " ", CultureInfo? culture = null)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return format switch
        {
            TimeFormat.dd_hh_mm_ss => InDigits(span.Duration(), separator),
            TimeFormat.d_h_m_s_short => InUnits(span, separator, most: 2, withZeros: false),
            TimeFormat.d_h_m_s_full => InUnits(span, separator, most: INTERVALS.Length, withZeros: true),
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

    // Apart from the other formats, whose calls would otherwise each make the closure that this one's units take.
    private static string InDigits(TimeSpan span, string separator) =>
        string.Join(separator, INTERVALS.Select(unit => TwoDigits(span, unit)));

    // From the largest unit that is at least one, at most so many units; those at zero are left out unless asked for. None
    // at all reads as zero seconds.
    private static string InUnits(TimeSpan span, string separator, int most, bool withZeros)
    {
        Span<int> values = stackalloc int[INTERVALS.Length];
        var (first, shown) = (0, 0);
        while (first < INTERVALS.Length && GetValue(span, INTERVALS[first]) < 1)
            first++;
        for (var i = first; i < INTERVALS.Length && i < first + most; i++)
        {
            var value = GetValue(span, INTERVALS[i]);
            if (value > 0 || withZeros)
                (values[i], shown) = (value, shown + 1);
            else
                values[i] = -1;
        }

        // Units before the first, after the last or left out count as -1, so that each text has a key of its own.
        for (var i = 0; i < INTERVALS.Length; i++)
        {
            if (i < first || i >= first + most)
                values[i] = -1;
        }

        var key = new Units(separator, values[0], values[1], values[2], values[3]);
        var texts = TEXTS.Value;
        if (texts.TryGetValue(key, out var text))
            return text;

        if (texts.Count >= KeptTexts)
            texts.Clear();
        var parts = new List<string>(shown);
        for (var i = 0; i < INTERVALS.Length; i++)
        {
            if (values[i] >= 0)
                parts.Add(Literal(INTERVALS[i], values[i]));
        }

        text = parts.Count > 0 ? string.Join(separator, parts) : Literal(TimeInterval.Second, 0);
        texts[key] = text;
        return text;
    }

    private static string Literal(TimeInterval unit, long value) =>
        string.Format(CultureInfo.InvariantCulture, LITERALS.Value[unit], value);

    private static string TwoDigits(TimeSpan span, TimeInterval unit) =>
        GetValue(span, unit).ToString("00", CultureInfo.InvariantCulture);

    private static DateTime LocalDate(long seconds) => TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(seconds));

    /// <summary>What a text in units shows: the value of each unit from days to seconds, -1 for a unit not shown.</summary>
    private readonly record struct Units(string Separator, int Days, int Hours, int Minutes, int Seconds);
}
