/*
 * Measures a Period in seconds and writes seconds as short text. A positive member is its own
 * length, while a negative one is worked out against TimeMachine's clock, the time since start-up
 * or one of the two timestamps kept here. Session and SinceLastWin therefore mean something only
 * once the matching timestamp has been set.
 */
using System.Globalization;

namespace Core;

public static class PeriodExtensions
{
    /// <summary>
    /// Added to the seconds since 1970, this makes Total reach 36,500 days further back than the
    /// epoch.
    /// </summary>
    private const long Century = 36_500 * TimeMachine.DAY_IN_S;

    private static readonly RunLocal<long> SessionStart = new();
    private static readonly RunLocal<long> LastWin = new();

    /// <summary>In Unix seconds.</summary>
    public static long SessionTimestamp
    {
        get => SessionStart.Value;
        set => SessionStart.Value = value;
    }

    /// <summary>In Unix seconds.</summary>
    public static long LastWinTimestamp
    {
        get => LastWin.Value;
        set => LastWin.Value = value;
    }

    /// <summary>The period's length in seconds, as of now.</summary>
    public static long Value(this Period period) => period switch
    {
        Period.Total => TimeMachine.NowUnixSeconds() + Century,
        Period.Today => TimeMachine.NowUnixSeconds() - TimeMachine.TotalUnixSeconds(TimeMachine.Today()),
        Period.Runtime => (long)Time.RealtimeSinceStartup,
        Period.Session => TimeMachine.NowUnixSeconds() - SessionTimestamp,
        Period.SinceLastWin => TimeMachine.NowUnixSeconds() - LastWinTimestamp,
        _ => (long)period,
    };

    /// <summary>
    /// Whole days, rounded down but at least 1: H1 gives 3600 / 86400 = 0 and so 1, D7 gives 7.
    /// </summary>
    public static int TotalDays(this Period period) => (int)Math.Max(1, period.Value() / TimeMachine.DAY_IN_S);

    /// <summary>
    /// Reads the member's own number, not Value(): H2 is 7200 and gives "2 hours".
    /// </summary>
    public static string Verbose(this Period period) => Verbose((double)period);

    public static string Verbose(double seconds) => InLargestUnit(seconds, " sec", " min", " hours", " days");

    public static string ShortVerbose(double seconds) => InLargestUnit(seconds, "S", "M", "H", "D");

    /// <summary>Two decimals, or none when both are zero.</summary>
    public static string Shorten(double value)
    {
        var text = value.ToString("F2", CultureInfo.InvariantCulture);
        return text.EndsWith(".00", StringComparison.Ordinal) ? text[..^3] : text;
    }

    /// <summary>
    /// The unit is chosen before rounding, so 59.999 stays in seconds and reads "60 sec"; 5400
    /// gives "1.50 hours".
    /// </summary>
    private static string InLargestUnit(double seconds, string second, string minute, string hour, string day) => seconds switch
    {
        < TimeMachine.MINUTE_IN_S => Shorten(seconds) + second,
        < TimeMachine.HOUR_IN_S => Shorten(seconds / TimeMachine.MINUTE_IN_S) + minute,
        < TimeMachine.DAY_IN_S => Shorten(seconds / TimeMachine.HOUR_IN_S) + hour,
        _ => Shorten(seconds / TimeMachine.DAY_IN_S) + day,
    };
}
