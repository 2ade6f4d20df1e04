/*
 * Checks game time and its texts: local days with a shifted clock, durations in several formats,
 * and the reuse of a countdown's text. A run with a fixed virtual clock and a custom zone makes
 * the day test independent of the machine. Durations are plain seconds, so their expected texts
 * can be worked out by hand.
 */
using System.Globalization;

namespace Core.Tests;

public class ClockTests
{
    [Fact]
    public void DaysTurnAtLocalMidnightAndFollowTheTimelapse()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East");
        // 21:30 UTC is 23:30 in this zone, which leaves 1800 seconds to midnight.
        var clock = new VirtualClock(new DateTime(2027, 3, 10, 21, 30, 0, DateTimeKind.Utc)) { Zone = zone };
        using var run = Run.Begin(new RunOptions { Clock = clock });
        var (stamp, day) = (TimeMachine.NowUnixSeconds(), TimeMachine.DayCounter);

        // NowSeconds counts in local time, hence two hours ahead of the Unix stamp.
        Assert.Equal(7200, TimeMachine.NowSeconds() - stamp);
        Assert.Equal(1800, TimeMachine.ClosestMidnightSeconds() - TimeMachine.NowSeconds());
        Assert.Equal("2027-03-10 23:30:00Z", TimeText.Format(stamp, TimeFormat.u));
        // A date follows the language it is asked for, not the system's.
        var system = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal("10/3/2027 23:30", TimeText.Format(stamp, TimeFormat.g, culture: CultureInfo.GetCultureInfo("es")));
        }
        finally
        {
            // The culture belongs to the thread and would leak into other tests if an assert
            // failed before this.
            CultureInfo.CurrentCulture = system;
        }

        // One hour more moves local time to 00:30 of the next day, so the day counter rises by one
        // and Today has lasted 1800 seconds.
        TimeMachine.Timelapse = 3600;
        Assert.Equal(stamp, TimeMachine.NowUnixSeconds(timelapse: false));
        Assert.Equal(day + 1, TimeMachine.DayCounter);
        Assert.Equal(1800, Period.Today.Value());
        // The old stamp still belongs to the day before, so its midnight comes earlier.
        Assert.True(TimeMachine.ClosestMidnightSeconds(stamp) < TimeMachine.ClosestMidnightSeconds());
    }

    /// <summary>
    /// 93784 is 1 day, 2 hours, 3 minutes and 4 seconds. The short form keeps the two largest units
    /// and drops a zero second one, so 86430 is just "1 d". The full form keeps the zero minutes of
    /// 3605, the timer lets minutes pass 59, and a negative duration reads as zero.
    /// </summary>
    [Theory]
    [InlineData(93784, TimeFormat.dd_hh_mm_ss, ":", "01:02:03:04")]
    [InlineData(93784, TimeFormat.d_h_m_s_short, " ", "1 d 2 h")]
    [InlineData(86430, TimeFormat.d_h_m_s_short, " ", "1 d")]
    [InlineData(-5, TimeFormat.d_h_m_s_short, " ", "0 s")]
    [InlineData(93784, TimeFormat.interval, " ", "1d 02:03:04")]
    [InlineData(3725, TimeFormat.timer_mm_ss, ":", "62:05")]
    [InlineData(3605, TimeFormat.d_h_m_s_full, " ", "1 h 0 m 5 s")]
    [InlineData(0, TimeFormat.d_h_m_s_full, " ", "0 s")]
    public void DurationsAreFormatted(long seconds, TimeFormat format, string separator, string text) =>
        Assert.Equal(text, TimeText.Format(seconds, format, separator));

    // A countdown asks every second; in its two largest units the text changes far less often.
    [Fact]
    public void ACountdownsTextIsMadeOnceForAsLongAsItReadsTheSame()
    {
        using var run = Run.Begin();
        var first = TimeText.Format(3725, TimeFormat.d_h_m_s_short);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 3725 and 3724 differ only in seconds, which this form does not show, so the same string
        // must return without an allocation.
        var again = TimeText.Format(3724, TimeFormat.d_h_m_s_short);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("1 h 2 m", first);
        Assert.Same(first, again);
        Assert.Equal(0, made);
        // 3719 is 1 hour, 1 minute and 59 seconds, the first value below the text's range.
        Assert.Equal("1 h 1 m", TimeText.Format(3719, TimeFormat.d_h_m_s_short));
        Assert.Equal("1 h, 2 m", TimeText.Format(3725, TimeFormat.d_h_m_s_short, separator: ", "));

        // Another language's units are never answered with the old ones.
        TimeText.SetLiteral(TimeInterval.Hour, "{0} hr");
        Assert.Equal("1 hr 2 m", TimeText.Format(3725, TimeFormat.d_h_m_s_short));
    }

    /// <summary>
    /// 5400 seconds are one and a half hours: the single form cuts this to "1 h", while the verbose
    /// one shows 1.50 and drops the decimals of whole numbers.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "0 s", "0 sec")]
    [InlineData(90, "01:30", "1 m", "1.50 min")]
    [InlineData(3600, "01:00", "1 h", "1 hours")]
    [InlineData(5400, "01:30:00", "1 h", "1.50 hours")]
    [InlineData(172800, "2 days 0 h", "2 days", "2 days")]
    public void ShortTextsPickTheirUnits(long seconds, string widget, string single, string verbose)
    {
        using var run = Run.Begin();
        TimeText.SetLiteral(TimeInterval.Day, "{0} days");

        Assert.Equal(widget, TimeText.WidgetFormat(seconds));
        Assert.Equal(single, TimeText.SingleFormat(seconds));
        Assert.Equal(verbose, PeriodExtensions.Verbose(seconds));
    }
}
