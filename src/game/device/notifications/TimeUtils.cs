namespace Game.Notifications;

internal static class TimeUtils
{
    public static long TotalDays(DateTime date) => TimeMachine.TotalSeconds(date) / 86400;

    public static long TotalUnixDays(DateTime date) => TimeMachine.TotalUnixSeconds(date) / 86400;

    /// <summary>The device's offset from UTC, in seconds. The developer time offset cancels out.</summary>
    public static long LocalToUnixDelta() => TimeMachine.NowSeconds() - TimeMachine.NowUnixSeconds();
}
