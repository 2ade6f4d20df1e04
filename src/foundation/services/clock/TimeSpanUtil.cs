/*
 * Picks the shorter or the longer of two spans.
 */
namespace Core;

public static class TimeSpanUtil
{
    public static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    public static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
